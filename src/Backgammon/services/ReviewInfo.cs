namespace Backgammon;

/// <summary>A prepared review: what the review service needs to ask the player once.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo()
    {
    }
}
