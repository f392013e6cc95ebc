namespace Backgammon.Tests.Platform.Physics;

/// <summary>Records the contact hooks its object receives, with the frame they came in.</summary>
internal sealed class ContactLog : Component
{
    public List<(bool Enter, Contact Contact, long Frame)> Events { get; } = new();

    /// <summary>Runs on every hook after it is recorded.</summary>
    public Action<Contact>? OnTouch { get; set; }

    public int Enters => Events.Count(e => e.Enter);

    public int Stays => Events.Count(e => !e.Enter);

    protected override void OnContactEnter(in Contact contact)
    {
        Events.Add((true, contact, Clock.FrameCount));
        OnTouch?.Invoke(contact);
    }

    protected override void OnContactStay(in Contact contact)
    {
        Events.Add((false, contact, Clock.FrameCount));
        OnTouch?.Invoke(contact);
    }
}
