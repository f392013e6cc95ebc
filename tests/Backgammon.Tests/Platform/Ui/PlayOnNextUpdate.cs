namespace Backgammon.Tests.Platform.Ui;

/// <summary>Plays a state from its own per-frame hook, as game code does, then forgets it.</summary>
internal sealed class PlayOnNextUpdate : Component
{
    public (Animator Animator, string State)? Target { get; set; }

    protected override void Update()
    {
        if (Target is var (animator, state))
        {
            Target = null;
            animator.Play(state);
        }
    }
}
