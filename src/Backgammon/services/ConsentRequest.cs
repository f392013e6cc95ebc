namespace Backgammon;

/// <summary>What the game tells the consent service about the player when it asks for the consent information.</summary>
public sealed class ConsentRequest
{
    /// <summary>Whether the player is under the age of consent; such a player is never asked and never shown advertisements.</summary>
    public bool TagForUnderAgeOfConsent { get; init; }
}
