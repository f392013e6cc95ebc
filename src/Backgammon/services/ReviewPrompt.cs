namespace Backgammon;

/// <summary>
/// The screen's review prompt: five stars to choose a rating, a button to send it (there once a star is chosen) and
/// one to put it off.
/// </summary>
public sealed class ReviewPrompt : QuestionCard<int>
{
    /// <summary>The five stars, from one to five.</summary>
    public Text?[] stars = new Text?[5];

    /// <summary>The colours of a chosen star and of one beyond the rating.</summary>
    public Color lit;
    public Color unlit;

    /// <summary>The line under the stars: what to do while no star is chosen, then the rating chosen.</summary>
    public Text? hint;
    public string noRatingHint = "";

    /// <summary>The send button's object.</summary>
    public SceneObject? sendButton;

    private int rating;

    /// <summary>The stars chosen so far, 0 for none.</summary>
    public int Rating => rating;

    /// <summary>Brings the prompt up with no star chosen; <paramref name="onAnswer"/> gets the rating sent, or null when put off.</summary>
    public void Open(Action<int?> onAnswer)
    {
        Choose(0);
        Ask(onAnswer);
    }

    /// <summary>A press on star <paramref name="count"/> (1..5): the rating becomes that many stars.</summary>
    public void Choose(int count)
    {
        rating = Math.Clamp(count, 0, stars.Length);
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i]!.Color = i < rating ? lit : unlit;
        }

        sendButton!.SetActive(rating > 0);
        hint!.Content = rating > 0 ? $"{rating} of {stars.Length} stars" : noRatingHint;
    }

    /// <summary>The send button.</summary>
    public void Send() => Answer(rating);

    /// <summary>The button that puts the prompt off.</summary>
    public void NotNow() => Answer(null);
}
