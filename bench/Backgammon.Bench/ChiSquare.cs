namespace Backgammon.Bench;

/// <summary>Pearson's chi-square test of counts against equal expected shares.</summary>
internal static class ChiSquare
{
    /// <summary>The statistic and its p-value for <paramref name="counts"/> all expected equal.</summary>
    public static (double Statistic, double P) Uniform(IReadOnlyList<long> counts)
    {
        var total = counts.Sum();
        var expected = (double)total / counts.Count;
        var statistic = counts.Sum(c => (c - expected) * (c - expected) / expected);
        return (statistic, UpperTail(counts.Count - 1, statistic));
    }

    /// <summary>P(X ≥ x) for chi-square with <paramref name="degrees"/> degrees of freedom: Q(k/2, x/2).</summary>
    public static double UpperTail(int degrees, double x) => x <= 0 ? 1 : UpperGamma(degrees / 2.0, x / 2);

    // The regularised upper incomplete gamma function: a series below a + 1, a continued fraction above.
    private static double UpperGamma(double a, double x)
    {
        var logPrefix = (a * Math.Log(x)) - x - LogGamma(a);
        if (x < a + 1)
        {
            double term = 1 / a, sum = term;
            for (var n = 1; n < 1000 && Math.Abs(term) > Math.Abs(sum) * 1e-15; n++)
            {
                term *= x / (a + n);
                sum += term;
            }

            return 1 - (sum * Math.Exp(logPrefix));
        }

        // Lentz's method for the continued fraction.
        const double tiny = 1e-300;
        double b = x + 1 - a, c = 1 / tiny, d = 1 / b, h = d;
        for (var i = 1; i < 1000; i++)
        {
            var an = -i * (i - a);
            b += 2;
            d = an * d + b;
            d = Math.Abs(d) < tiny ? tiny : d;
            c = b + (an / c);
            c = Math.Abs(c) < tiny ? tiny : c;
            d = 1 / d;
            var step = d * c;
            h *= step;
            if (Math.Abs(step - 1) < 1e-15)
            {
                break;
            }
        }

        return Math.Exp(logPrefix) * h;
    }

    // Lanczos' approximation.
    private static double LogGamma(double x)
    {
        double[] k = [76.18009172947146, -86.50532032941677, 24.01409824083091, -1.231739572450155, 0.1208650973866179e-2, -0.5395239384953e-5];
        double y = x, t = x + 5.5;
        t -= (x + 0.5) * Math.Log(t);
        var series = 1.000000000190015;
        foreach (var c in k)
        {
            series += c / ++y;
        }

        return -t + Math.Log(2.5066282746310005 * series / x);
    }
}
