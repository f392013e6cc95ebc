namespace Backgammon;

/// <summary>
/// A card that asks one question: it comes up with whoever waits for the answer and goes away as it hands the answer
/// over, null when the question is put off. An answer is handed over once, however many presses follow it.
/// </summary>
public abstract class QuestionCard<TAnswer> : Component where TAnswer : struct
{
    private Action<TAnswer?>? answered;

    /// <summary>Whether the card is up.</summary>
    public bool IsOpen => Owner.ActiveSelf;

    /// <summary>Brings the card up; <paramref name="onAnswer"/> gets the answer.</summary>
    protected void Ask(Action<TAnswer?> onAnswer)
    {
        answered = onAnswer;
        Owner.SetActive(true);
    }

    /// <summary>Takes the card down and hands <paramref name="answer"/> to whoever asked.</summary>
    protected void Answer(TAnswer? answer)
    {
        var then = answered;
        answered = null;
        Owner.SetActive(false);
        then?.Invoke(answer);
    }
}
