namespace Backgammon;

/// <summary>
/// The local consent service: it asks the player once, in the consent form of the screen, whether the game may show
/// its advertisements, keeps the answer in the preferences store and lets the player change it in the same form.
/// Advertisements may be requested only with a "yes". Answers come after <see cref="ResponseSeconds"/>; the failure
/// switches make it fail as an online service can.
/// </summary>
public sealed class ConsentService : Component
{
    /// <summary>The stored answer: 1 yes, 2 no; absent until the player has answered.</summary>
    public const string AnswerKey = "ads_consent";

    private const int Yes = 1;
    private const int No = 2;

    private readonly List<Action<ServiceError?>> waiting = new();
    private ConsentForm? form;
    private bool updated;
    private bool underAge;

    /// <summary>Real seconds the service takes to answer.</summary>
    public float ResponseSeconds { get; set; } = 0.3f;

    /// <summary>When set, bringing the consent information up to date fails with this message.</summary>
    public string? UpdateError { get; set; }

    /// <summary>When set, the consent form and the privacy options form fail to come up with this message.</summary>
    public string? FormError { get; set; }

    /// <summary>The service of the host that runs now.</summary>
    public static ConsentService Of(PlatformServices services) => ServiceObjects.Kept<ConsentService>(services, ServiceObjects.LocalServices);

    /// <summary>Whether advertisements may be requested: the player has said yes and is not under age.</summary>
    public bool CanRequestAds => !underAge && Prefs.GetInt(AnswerKey) == Yes;

    /// <summary>Whether the privacy options must be offered.</summary>
    public PrivacyOptionsRequirement PrivacyOptionsRequirementStatus =>
        !updated ? PrivacyOptionsRequirement.Unknown : underAge ? PrivacyOptionsRequirement.NotRequired : PrivacyOptionsRequirement.Required;

    /// <summary>Brings the consent information up to date; <paramref name="done"/> gets the error, or null.</summary>
    public void RequestConsentInfoUpdate(ConsentRequest request, Action<ServiceError?> done) => StartSequence(ServiceObjects.After(ResponseSeconds, () =>
    {
        if (UpdateError != null)
        {
            done(new ServiceError(UpdateError));
            return;
        }

        updated = true;
        underAge = request.TagForUnderAgeOfConsent;
        done(null);
    }));

    /// <summary>Shows the consent form when the player has not answered yet; <paramref name="dismissed"/> runs once the form is gone, or at once when none was needed.</summary>
    public void LoadAndShowConsentFormIfRequired(Action<ServiceError?> dismissed)
    {
        if (FormError == null && updated && !underAge && !Prefs.HasKey(AnswerKey))
        {
            ShowForm(dismissed);
        }
        else
        {
            StartSequence(ServiceObjects.After(0, () => dismissed(FormError == null ? null : new ServiceError(FormError))));
        }
    }

    /// <summary>Shows the form with the answer given so far, to change it; <paramref name="closed"/> runs once it is gone.</summary>
    public void ShowPrivacyOptionsForm(Action<ServiceError?> closed)
    {
        if (FormError == null)
        {
            ShowForm(closed);
        }
        else
        {
            StartSequence(ServiceObjects.After(0, () => closed(new ServiceError(FormError))));
        }
    }

    private void ShowForm(Action<ServiceError?> done)
    {
        var found = Scenes.Active?.FindComponent<ConsentForm>();
        if (found == null)
        {
            StartSequence(ServiceObjects.After(0, () => done(new ServiceError("This screen has no consent form."))));
            return;
        }

        // A form left in a scene that has ended was never answered; whoever waited for it is gone with it.
        if (found != form)
        {
            waiting.Clear();
            form = found;
        }

        waiting.Add(done);
        var answer = Prefs.GetInt(AnswerKey);
        form.Open(answer == Yes ? true : answer == No ? false : null, Answer);
    }

    /// <summary>Keeps the answer; one put off is not kept, so that the form is shown again at the next start.</summary>
    private void Answer(bool? yes)
    {
        if (yes is { } given)
        {
            Prefs.SetInt(AnswerKey, given ? Yes : No);
        }

        form = null;
        var done = waiting.ToArray();
        waiting.Clear();
        foreach (var d in done)
        {
            d(null);
        }
    }
}
