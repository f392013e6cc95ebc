namespace Backgammon;

/// <summary>The starting position and the small queries every move is built on.</summary>
public partial class Board
{
    /// <summary>Sets up the starting position, finds and hides the markers and makes every coin untouchable.</summary>
    public void InitializeBoard()
    {
        ClearBoard();

        foreach (var (tower, coins) in StartingPosition.Towers)
        {
            for (var slot = 0; slot < coins.Length; slot++)
            {
                boardArray[tower, slot] = Scene.Get(coins[slot]);
            }
        }

        // With the markers switched off in the settings a destination still opens and takes the touch; it is only not drawn.
        var drawMarkers = Prefs.GetInt("legaltowers") != 0;
        for (var i = 0; i < 24; i++)
        {
            greenTowers[i] = Scene.Get("GreenPortal " + i);
            HideMarker(greenTowers[i], drawMarkers);
        }

        greenTowers[24] = Scene.Get("GreenBearOutTower_White");
        greenTowers[25] = Scene.Get("GreenBearOutTower_Black");
        HideMarker(greenTowers[24], drawMarkers);
        HideMarker(greenTowers[25], drawMarkers);

        for (var k = 0; k < 15; k++)
        {
            WhiteCoinsContainer[k] = Scene.Get("W" + k);
            BlackCoinsContainer[k] = Scene.Get("B" + k);
            WhiteCoinsContainer[k].SetTouchable(false);
            BlackCoinsContainer[k].SetTouchable(false);
        }
    }

    /// <summary>Empties every slot of every tower.</summary>
    public void ClearBoard()
    {
        for (var tower = 0; tower < 24; tower++)
        {
            for (var slot = 0; slot < 15; slot++)
            {
                boardArray[tower, slot] = blank;
            }
        }
    }

    private static void HideMarker(SceneObject marker, bool drawn)
    {
        marker.SetActive(false);
        if (!drawn && marker.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = false;
        }
    }

    /// <summary>The slot of the top coin of tower <paramref name="twr"/>: its number of coins minus one, −1 when empty.</summary>
    public int IndexOfCoinInSelectedTower(int twr)
    {
        if (!IsTower(twr))
        {
            return -1;
        }

        var count = 0;
        for (var slot = 0; slot < 15; slot++)
        {
            if (boardArray[twr, slot] != blank)
            {
                count++;
            }
        }

        return count - 1;
    }

    /// <summary>How many coins of <paramref name="typeOfCoin"/> ("White" or "Black") stand on the bar; 0 for any other text.</summary>
    public int NumberOfBurntCoins(string typeOfCoin)
    {
        var bar = typeOfCoin switch
        {
            "White" => Player.PlayerClass?.Container_Of_WC_burnt,
            "Black" => Player.PlayerClass?.Container_Of_BC_burnt,
            _ => null,
        };
        if (bar == null)
        {
            return 0;
        }

        var first = Array.IndexOf(bar, null);
        return first < 0 ? bar.Length : first;
    }

    /// <summary>
    /// Whether the selected coin may land on <paramref name="trgTwr"/>: true beyond the board (a bear-off), and on a
    /// tower with fewer than two opposing coins. Counts those coins in <see cref="numberOfCheckers"/>.
    /// </summary>
    public bool Is_The_Delivery_Tower_Free(int trgTwr)
    {
        numberOfCheckers = 0;
        if (trgTwr < 0 || trgTwr > 23)
        {
            return true;
        }

        var ownTag = Player.PlayerClass?.SelectedCoin?.Tag;
        for (var slot = 0; slot < 15; slot++)
        {
            var cell = boardArray[trgTwr, slot];
            if (cell == blank || cell.Tag == ownTag)
            {
                break;
            }

            numberOfCheckers++;
        }

        return numberOfCheckers < 2;
    }
}
