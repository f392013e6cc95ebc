namespace Backgammon;

/// <summary>
/// The local review service: it asks the player to rate the game in the screen's review prompt, at most once in
/// <see cref="PromptGapDays"/> days and at most <see cref="MostPrompts"/> times for an installation, as app stores
/// limit theirs. When it decides not to ask, the launch still ends without an error, and nobody can tell. Answers
/// come after <see cref="ResponseSeconds"/>; the failure switches make it fail as an online service can.
/// </summary>
public sealed class ReviewService : Component
{
    /// <summary>The most times an installation is asked.</summary>
    public const int MostPrompts = 3;

    /// <summary>The fewest days between two prompts.</summary>
    public const int PromptGapDays = 30;

    /// <summary>How many times the prompt has come up.</summary>
    public const string CountKey = "review_prompts";

    private const string LastPromptName = "review_prompt_time";
    private const ulong LastPromptMask = 0x5EED_2B1A_77C3_09D4;

    private ReviewPrompt? asking;

    /// <summary>Real seconds the service takes to answer.</summary>
    public float ResponseSeconds { get; set; } = 0.3f;

    /// <summary>When set, preparing a review fails with this message.</summary>
    public string? RequestError { get; set; }

    /// <summary>When set, launching a review fails with this message.</summary>
    public string? LaunchError { get; set; }

    /// <summary>The service of the host that runs now.</summary>
    public static ReviewService Of(PlatformServices services) => ServiceObjects.Kept<ReviewService>(services, ServiceObjects.LocalServices);

    /// <summary>When the prompt last came up, in seconds since 1970 (through the obscuring wrapper), if ever.</summary>
    private ObscuredLong LastPrompt => new(Prefs, LastPromptName, LastPromptMask);

    internal ServiceOperation<ReviewInfo> Request()
    {
        var operation = new ServiceOperation<ReviewInfo>();
        StartSequence(ServiceObjects.After(ResponseSeconds, () =>
        {
            if (RequestError != null)
            {
                operation.Finish(new ServiceError(RequestError));
            }
            else
            {
                operation.Succeed(new ReviewInfo());
            }
        }));
        return operation;
    }

    internal ServiceOperation Launch(ReviewInfo info)
    {
        var operation = new ServiceOperation();
        StartSequence(ServiceObjects.After(ResponseSeconds, () =>
        {
            if (LaunchError != null)
            {
                operation.Finish(new ServiceError(LaunchError));
            }
            else if (Scenes.Active?.FindComponent<ReviewPrompt>() is { } prompt && MayAsk())
            {
                Ask(prompt, operation);
            }
            else
            {
                operation.Finish();
            }
        }));
        return operation;
    }

    private bool MayAsk()
    {
        // A prompt left up in a scene that has ended is over.
        if (asking is { IsDestroyed: false, IsOpen: true })
        {
            return false;
        }

        var since = Services.WallClock.UnixSeconds - LastPrompt.Get();
        return Prefs.GetInt(CountKey) < MostPrompts && (!LastPrompt.HasValue || since >= PromptGapDays * 86400.0);
    }

    private void Ask(ReviewPrompt prompt, ServiceOperation operation)
    {
        Prefs.SetInt(CountKey, Prefs.GetInt(CountKey) + 1);
        LastPrompt.Set((long)Services.WallClock.UnixSeconds);
        asking = prompt;
        prompt.Open(stars =>
        {
            App.Log(stars is { } n ? $"Review: {n} of 5 stars." : "Review: not now.");
            operation.Finish();
        });
    }
}
