namespace Backgammon;

/// <summary>
/// The fixed way the autoplay plays White, as a person would with the highlights on: touch a flashing checker (the bar
/// first, then from the back of the board), then the first destination shown for it. A checker that leads nowhere is
/// passed over for the rest of the turn; when no flashing checker is left, every other checker White can touch is tried.
/// With the cube in play White doubles before its throw when it leads the race by 15 pips or more, and takes the
/// robot's double unless it trails by more than 20.
/// </summary>
internal sealed class WhitePolicy : IWhiteHand
{
    private readonly HashSet<SceneObject> fruitless = new();
    private SceneObject? picked;

    /// <summary>Forgets what was tried in the turn before.</summary>
    public void NewTurn()
    {
        fruitless.Clear();
        picked = null;
    }

    /// <summary>
    /// What to touch next: the first shown destination marker of the checker just picked up, else the next checker to
    /// try; null when every checker White can touch has been tried in this turn.
    /// </summary>
    public SceneObject? NextTouch(Board board, Player player)
    {
        if (picked != null && FirstShownMarker(board) is { } marker)
        {
            return marker;
        }

        picked = Candidates(board, player).FirstOrDefault(c => !fruitless.Contains(c));
        return picked;
    }

    /// <summary>
    /// What the last touch came to. A checker picked up that moved nothing and showed no destination, or whose first
    /// destination moved nothing, is not tried again in this turn.
    /// </summary>
    public void Touched(SceneObject target, bool moved, Board board)
    {
        if (moved)
        {
            picked = null;
            return;
        }

        var wasMarker = Array.IndexOf(board.greenTowers, target) >= 0;
        if (picked != null && (wasMarker || FirstShownMarker(board) == null))
        {
            fruitless.Add(picked);
            picked = null;
        }
    }

    /// <summary>Whether White doubles now, with the cube offered to it: it leads the race by at least 15 pips.</summary>
    public bool Doubles(Player player) => RaceDoubles(player);

    /// <summary>Whether White takes the robot's double: it trails the race by no more than 20 pips.</summary>
    public bool Takes(Player player) => RaceTakes(player);

    /// <summary>The race rule of doubling: White leads by at least 15 pips.</summary>
    public static bool RaceDoubles(Player player) => player.black_coin_move_counter - player.white_coin_move_counter >= 15;

    /// <summary>The race rule of taking: White trails by no more than 20 pips.</summary>
    public static bool RaceTakes(Player player) => player.white_coin_move_counter - player.black_coin_move_counter <= 20;

    private static SceneObject? FirstShownMarker(Board board) => board.greenTowers.FirstOrDefault(m => m != null && m.ActiveSelf);

    /// <summary>The top checker of each place White can touch, flashing ones first, each group from the bar and then from tower 0 up.</summary>
    private static IEnumerable<SceneObject> Candidates(Board board, Player player)
    {
        var tops = new List<SceneObject>();
        var barTop = Array.FindLastIndex(player.Container_Of_WC_burnt, c => c != null);
        if (barTop >= 0)
        {
            tops.Add(player.Container_Of_WC_burnt[barTop]!);
        }

        for (var tower = 0; tower < 24; tower++)
        {
            var top = board.IndexOfCoinInSelectedTower(tower);
            if (top >= 0 && board.boardArray[tower, top].Tag == CoinTags.White)
            {
                tops.Add(board.boardArray[tower, top]);
            }
        }

        var touchable = tops.Where(c => c.IsTouchable()).ToList();
        return touchable.Where(IsFlashing).Concat(touchable.Where(c => !IsFlashing(c)));

        bool IsFlashing(SceneObject coin) => coin.GetComponent<MeshRenderer>()?.Material == board.WhiteFlashMaterial;
    }
}
