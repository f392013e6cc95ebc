namespace Backgammon;

/// <summary>The settings toggles, the sound and music buttons, the match length and the clearing of a decided match.</summary>
public partial class DataManager
{
    /// <summary>The setting each toggle of <see cref="OnToggles"/> stores, by its place.</summary>
    public static readonly string[] ToggleKeys =
        ["sound", "legalmoves", "legaltowers", "automove", "dblcube", "undobtn", "fastanim", "MoveMode", "music", Player.ConfirmMovesKey];

    /// <summary>The match totals, in the order a decided match clears them.</summary>
    private static readonly string[] MatchTotals =
        ["w_overall_dbl", "b_overall_dbl", "w_overall_score", "b_overall_score", "w_overall_dice_roll", "b_overall_dice_roll"];

    /// <summary>The longest match, and the step between the three lengths.</summary>
    private const int LongestMatch = 15;
    private const int ShortestMatch = 7;
    private const int MatchStep = 4;

    /// <summary>The toggle of the Crawford rule, beside the ten of <see cref="OnToggles"/>.</summary>
    public Toggle? CrawfordToggle;

    /// <summary>Sound effects on or off.</summary>
    public void Sound_check() => MuteEffects(!StoreToggle(0));

    /// <summary>The glow on the checkers that can move.</summary>
    public void FlashLegalMoves_ckeck() => StoreToggle(1);

    /// <summary>The markers of the points a checker can go to.</summary>
    public void ShowLegalTowers_check() => StoreToggle(2);

    /// <summary>A checker with a single move makes it by itself.</summary>
    public void AutoMoveCoin_check() => StoreToggle(3);

    /// <summary>The doubling cube in play.</summary>
    public void DoubleCube_check() => StoreToggle(4);

    /// <summary>The undo button offered.</summary>
    public void UndoButton_check() => StoreToggle(5);

    /// <summary>Faster checker moves.</summary>
    public void FastAnimation_check() => StoreToggle(6);

    /// <summary>Checkers fly in an arc, or slide straight.</summary>
    public void MoveMode() => StoreToggle(7);

    /// <summary>Background music on or off.</summary>
    public void Music_check()
    {
        var on = StoreToggle(8);
        if (btnMusic != null)
        {
            btnMusic.Mute = !on;
        }
    }

    /// <summary>White's turn against the robot waits for the dice to be taken away, so that its last move can be taken back.</summary>
    public void ConfirmMoves_check() => StoreToggle(9);

    /// <summary>The Crawford rule switch: no doubling in the game after a side has come within one point of the match.</summary>
    public void CrawFordLaw_check() => Prefs.SetInt("crawford", CrawfordToggle?.IsOn == true ? 1 : 0);

    /// <summary>The sound button of the table: sound effects on or off.</summary>
    public void Sound()
    {
        var value = 1 - Prefs.GetInt("sound");
        Prefs.SetInt("sound", value);
        MuteEffects(value != 1);
        ShowState(snd_btn, value == 1);
        // The settings panel says the same as the button.
        if (OnToggles[0] is { } toggle)
        {
            toggle.IsOn = value == 1;
        }
    }

    /// <summary>The music button of the table: the tune on or off.</summary>
    public void Music()
    {
        var value = 1 - Prefs.GetInt("music");
        Prefs.SetInt("music", value);
        if (btnMusic != null)
        {
            btnMusic.Mute = value != 1;
        }

        ShowState(music_btn, value == 1);
        if (OnToggles[8] is { } toggle)
        {
            toggle.IsOn = value == 1;
        }
    }

    /// <summary>A longer match: 7 to 11 to 15.</summary>
    public void increase_btn()
    {
        if (play_to_number < LongestMatch)
        {
            SetPlayTo(Prefs.GetInt("playto") + MatchStep);
        }

        btnSnd?.Play();
    }

    /// <summary>A shorter match: 15 to 11 to 7.</summary>
    public void decrease_btn()
    {
        if (play_to_number > ShortestMatch)
        {
            SetPlayTo(Prefs.GetInt("playto") - MatchStep);
        }

        btnSnd?.Play();
    }

    /// <summary>Once either side's match total has reached the match length, the next game starts a new match.</summary>
    private void ResetStatistics()
    {
        if (Prefs.GetInt("w_overall_score") < play_to_number && Prefs.GetInt("b_overall_score") < play_to_number)
        {
            return;
        }

        foreach (var key in MatchTotals)
        {
            Prefs.SetInt(key, 0);
        }

        Prefs.SetInt(MatchScore.CrawfordPlayedKey, 0);
    }

    private void SetPlayTo(int value)
    {
        play_to_number = value;
        Prefs.SetInt("playto", value);
        ShowPlayTo();
    }

    private void ShowPlayTo()
    {
        if (play_to_txt != null)
        {
            play_to_txt.Content = play_to_number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Stores the state of toggle <paramref name="index"/> as 1 or 0 and returns it.</summary>
    private bool StoreToggle(int index)
    {
        var on = OnToggles[index]?.IsOn == true;
        Prefs.SetInt(ToggleKeys[index], on ? 1 : 0);
        return on;
    }

    private void MuteEffects(bool muted)
    {
        foreach (var source in new[] { removeDiceSnd, coinImpactSnd, UndoSnd, noMoveSnd, btnSnd })
        {
            if (source != null)
            {
                source.Mute = muted;
            }
        }
    }

    /// <summary>A sound or music button shows its first picture while the setting is on and its second while off.</summary>
    private static void ShowState(SceneObject? button, bool on)
    {
        if (button == null || button.Children.Count < 3)
        {
            return;
        }

        button.GetChild(1).SetActive(on);
        button.GetChild(2).SetActive(!on);
    }
}
