namespace Backgammon;

/// <summary>
/// The screen's place for a house advertisement: a full-screen cover with a card that shows a tip, and a close button
/// that comes up once the advertisement may be closed, a countdown before that.
/// </summary>
public sealed class HouseAdPanel : Component
{
    /// <summary>The tips, a heading and a text each.</summary>
    public (string Heading, string Body)[] tips = [];

    /// <summary>The tip's heading and text.</summary>
    public Text? heading;
    public Text? body;

    /// <summary>The countdown shown until the close button comes up.</summary>
    public Text? countdown;

    /// <summary>The close button's object.</summary>
    public SceneObject? closeButton;

    private double closableAt;
    private Action? clicked;
    private Action? closed;

    /// <summary>Whether the panel is up.</summary>
    public bool IsOpen => Owner.ActiveSelf;

    /// <summary>Brings the panel up with tip <paramref name="tip"/>; it can be closed from real time <paramref name="closableAtRealTime"/>.</summary>
    public void Open(int tip, double closableAtRealTime, Action onClicked, Action onClosed)
    {
        closableAt = closableAtRealTime;
        clicked = onClicked;
        closed = onClosed;
        ShowTip(tip);
        Owner.SetActive(true);
        ShowCountdown();
    }

    /// <summary>Shows tip <paramref name="tip"/> (counted round the list).</summary>
    public void ShowTip(int tip)
    {
        if (tips.Length == 0)
        {
            return;
        }

        var (title, text) = tips[(tip % tips.Length + tips.Length) % tips.Length];
        heading!.Content = title;
        body!.Content = text;
    }

    /// <summary>Takes the panel down.</summary>
    public void Close()
    {
        clicked = closed = null;
        Owner.SetActive(false);
    }

    /// <summary>A press on the card.</summary>
    public void PressCard() => clicked?.Invoke();

    /// <summary>A press on the close button, which is there only once the advertisement may be closed.</summary>
    public void PressClose() => closed?.Invoke();

    /// <inheritdoc/>
    protected override void Update() => ShowCountdown();

    private void ShowCountdown()
    {
        var left = closableAt - Clock.RealTime;
        closeButton!.SetActive(left <= 0);
        countdown!.Owner.SetActive(left > 0);
        countdown.Content = Math.Ceiling(left).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
