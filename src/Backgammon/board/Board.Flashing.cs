namespace Backgammon;

/// <summary>The pulse of the coins the side to move can play, and their normal look once it stops.</summary>
public partial class Board
{
    /// <summary>How strongly a flashing coin glows at the top of its pulse, so that dark coins show it as well as light ones.</summary>
    private const float FlashGlow = 0.35f;

    /// <summary>
    /// Run every frame while the flashing is on: the coins the side to move can play pulse between the side's two
    /// flash colours over two seconds; when nothing can move the flashing switches itself off.
    /// </summary>
    public void FlashTouchableCoins()
    {
        var player = Player.PlayerClass;
        if (player == null)
        {
            return;
        }

        var white = player.player_number == 1;
        var flash = white ? WhiteFlashMaterial : BlackFlashMaterial;
        if (!CoinDefaultColor)
        {
            var t = FlashFraction(Clock.GameTime);
            lerpedColor = white ? Color.Lerp(White_flash_off, White_flash_on, t) : Color.Lerp(Black_flash_off, Black_flash_on, t);
            flash.Color = lerpedColor;
            flash.EmissionColor = lerpedColor.Scaled(FlashGlow * t);
        }

        if (player.playerHasBurntCoin)
        {
            FlashBarCoin(player, white, flash);
        }
        else if (!player.WhiteBearOut && !player.BlackBearOut)
        {
            FlashMovableCoins(player, white, flash);
        }
        else
        {
            FlashBearOffCoins(player, white, flash);
        }
    }

    /// <summary>A triangle wave of period 2 s: 0 at whole even seconds, 1 at odd ones.</summary>
    private static float FlashFraction(double time) => (float)(1 - Math.Abs(time % 2 - 1));

    private void FlashBarCoin(Player player, bool white, Material flash)
    {
        var bar = white ? player.Container_Of_WC_burnt : player.Container_Of_BC_burnt;
        var top = white ? player.Num_Of_WC_Burnt : player.Num_Of_BC_Burnt;
        // A top index outside the bar finds no coin, and the coin found before keeps flashing.
        if (top >= 0 && top < bar.Length && bar[top] is { } coin)
        {
            Last_Burnt_Coin = coin;
        }

        if (Last_Burnt_Coin != null)
        {
            Wear(Last_Burnt_Coin, flash);
        }
    }

    private void FlashMovableCoins(Player player, bool white, Material flash)
    {
        // No dice have been read yet: there is no survey of this turn to show.
        if (!player.even_dice && !player.opposite_dice)
        {
            return;
        }

        var towers = player.even_dice ? LstevenDiceTowers : LstoppositeDiceTowers;
        if (towers.Count == 0)
        {
            CoinDefaultColor = true;
        }

        foreach (var tower in towers)
        {
            FlashTopCoin(tower, white, flash);
        }
    }

    private void FlashBearOffCoins(Player player, bool white, Material flash)
    {
        if (player.DiceCheck[3] || (NumOfPlayerMoves == 0 && NumOfBearOutMoves == 0))
        {
            CoinDefaultColor = true;
        }

        if (player.even_dice)
        {
            FlashTopCoin(evenDiceNumBearOut, white, flash);
        }
        else if (player.opposite_dice)
        {
            if (NumOfPlayerMoves == 0 && LstoppositeDiceBearOut.Count == 0)
            {
                CoinDefaultColor = true;
            }

            foreach (var tower in LstoppositeDiceBearOut)
            {
                FlashTopCoin(tower, white, flash);
            }
        }
    }

    /// <summary>The top coin of <paramref name="tower"/>, when it is the side's, flashes while the flashing is on and wears its normal look once it is off.</summary>
    private void FlashTopCoin(int tower, bool white, Material flash)
    {
        // An empty tower, or a number that is no tower, has no top coin.
        if (!HoldsCoinOf(tower, white))
        {
            return;
        }

        Wear(boardArray[tower, IndexOfCoinInSelectedTower(tower)], CoinDefaultColor ? (white ? WhiteCoinDefultColor : BlackCoinDefultColor) : flash);
    }

    /// <summary>Gives the 15 coins of White (player 1) or Black their normal look, which ends their flashing.</summary>
    public void RestoreCoinLook(int playerNumber)
    {
        var white = playerNumber == 1;
        var coins = white ? WhiteCoinsContainer : BlackCoinsContainer;
        for (var k = 0; k < coins.Length; k++)
        {
            Wear(coins[k], white ? WhiteCoinDefultColor : BlackCoinDefultColor);
        }
    }

    private static void Wear(SceneObject coin, Material material)
    {
        if (coin.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Material = material;
        }
    }
}
