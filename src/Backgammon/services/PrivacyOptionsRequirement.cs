namespace Backgammon;

/// <summary>Whether the player must be able to open the privacy options again.</summary>
public enum PrivacyOptionsRequirement
{
    /// <summary>Not known until the consent information has been brought up to date.</summary>
    Unknown,

    /// <summary>The player can change the answer, so the privacy button is offered.</summary>
    Required,

    /// <summary>There is no answer to change.</summary>
    NotRequired,
}
