namespace Backgammon;

/// <summary>The screen's consent form: a question, what was answered so far, and a yes and a no button.</summary>
public sealed class ConsentForm : QuestionCard<bool>
{
    /// <summary>The line under the question that tells the answer given so far.</summary>
    public Text? answerLine;

    /// <summary>The texts of that line: not answered yet, yes, no.</summary>
    public string unanswered = "";
    public string answeredYes = "";
    public string answeredNo = "";

    /// <summary>Brings the form up telling the answer so far (null: none); <paramref name="onAnswer"/> gets the new one, null when it is put off.</summary>
    public void Open(bool? answerSoFar, Action<bool?> onAnswer)
    {
        answerLine!.Content = answerSoFar switch { true => answeredYes, false => answeredNo, null => unanswered };
        Ask(onAnswer);
    }

    /// <summary>The yes button.</summary>
    public void Allow() => Answer(true);

    /// <summary>The no button.</summary>
    public void Refuse() => Answer(false);

    /// <summary>Esc: the form goes away unanswered, to be asked again.</summary>
    public void Later() => Answer(null);
}
