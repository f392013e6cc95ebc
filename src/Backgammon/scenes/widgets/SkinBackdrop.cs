namespace Backgammon;

/// <summary>Keeps the main menu's backdrop in the board and table skins stored last, so a choice shows at once.</summary>
public sealed class SkinBackdrop : Component
{
    /// <summary>The backdrop's picture.</summary>
    public Image? Backdrop;

    private (int Board, int Table) shown;

    /// <inheritdoc/>
    protected override void Update()
    {
        var chosen = (Prefs.GetInt("skins"), Prefs.GetInt("table"));
        if (Backdrop == null || chosen == shown || !IsSkin(chosen.Item1, BoardSkin.All.Count) || !IsSkin(chosen.Item2, TableSkin.All.Count))
        {
            return;
        }

        shown = chosen;
        Backdrop.Texture = IconTextures.MenuBackdrop(BoardSkin.All[chosen.Item1 - 1], TableSkin.All[chosen.Item2 - 1]);
    }

    private static bool IsSkin(int id, int count) => id >= 1 && id <= count;
}
