using System.Collections;

namespace Backgammon;

/// <summary>What the menus set up when a scene starts: the first-run settings, the toggles, sounds and the match length.</summary>
public partial class DataManager
{
    /// <summary>The frame rate the game asks for; the window holds it to what the monitor can show.</summary>
    private const int TargetFrameRate = 300;

    /// <summary>The rating window may come up once the menus have started this many times.</summary>
    private const int StartsBeforeRating = 4;

    /// <summary>Real seconds between the start of the main menu and the rating window.</summary>
    private const float RatingWindowDelay = 2f;

    /// <summary>The settings of a fresh installation, in the order they are first written.</summary>
    public static readonly IReadOnlyList<(string Key, int Value)> FirstRunDefaults =
    [
        ("music", 1), ("sound", 1), ("legalmoves", 1), ("legaltowers", 1), ("automove", 1), ("dblcube", 0), ("undobtn", 1),
        ("fastanim", 0), ("crawford", 1), ("playto", 7), ("skins", 1), ("playerchecker", 1), ("table", 1), ("MoveMode", 1),
        (Player.ConfirmMovesKey, 0),
    ];

    /// <inheritdoc/>
    protected override void Awake()
    {
        DataManagerClass = this;
        btnMusic = Backgammon.Music.instance?.GetComponent<AudioSource>();
        if (Prefs.GetInt("DefaultData") == 0)
        {
            WriteFirstRunDefaults();
        }

        if (Scene.Index == 0)
        {
            StartMenuScene();
        }
        else if (Scene.Index == 1)
        {
            StartGameScene();
        }

        ShowRobotLevel();
        menuIsClose = true;
        CountStartForRating();
        Clock.TargetFrameRate = TargetFrameRate;
    }

    /// <summary>
    /// Until a game mode has been chosen the fresh-installation settings are filled in, but only where nothing was
    /// stored yet: what the player changed in the menu before the first game stays.
    /// </summary>
    private void WriteFirstRunDefaults()
    {
        foreach (var (key, value) in FirstRunDefaults)
        {
            if (!Prefs.HasKey(key))
            {
                Prefs.SetInt(key, value);
            }
        }

        foreach (var source in new[] { noMoveSnd, coinImpactSnd, btnSnd, UndoSnd, removeDiceSnd, btnMusic })
        {
            if (source != null)
            {
                source.Mute = false;
            }
        }
    }

    private void StartMenuScene()
    {
        SetTogglesFromSettings();
        play_to_number = Prefs.GetInt("playto");
        ShowPlayTo();
        OfferKeptGame();
    }

    private void StartGameScene()
    {
        // A table opened straight from the command line has had no game chosen: it is a game against the computer.
        if (Prefs.GetInt("mode") is not (1 or 2))
        {
            Prefs.SetInt("mode", 1);
        }

        SetTogglesFromSettings();
        if (Prefs.GetInt("undobtn") == 0)
        {
            Undo?.Owner.SetActive(false);
        }

        if (Prefs.GetInt("dblcube") == 0)
        {
            doubleCubeObj?.SetActive(false);
        }

        var soundOn = Prefs.GetInt("sound") == 1;
        MuteEffects(!soundOn);
        foreach (var die in new[] { "Dice_1", "Dice_2" })
        {
            if (Scene.Find(die)?.GetComponent<AudioSource>() is { } source)
            {
                source.Mute = !soundOn;
            }
        }

        ShowState(snd_btn, soundOn);

        var musicOn = Prefs.GetInt("music") == 1;
        if (btnMusic != null)
        {
            btnMusic.Mute = !musicOn;
        }

        ShowState(music_btn, musicOn);

        play_to_number = Prefs.GetInt("playto");
        // The settings panel of the table shows the match length too, so its number must match from the start.
        ShowPlayTo();
        AlternativeOfTime = AlternativeOfTime_burn = Prefs.GetInt("fastanim") == 1 ? 15 : 10;
    }

    /// <summary>Each toggle is on when its setting is 1; a toggle that changes runs its handler as a press would.</summary>
    private void SetTogglesFromSettings()
    {
        for (var i = 0; i < OnToggles.Length; i++)
        {
            if (OnToggles[i] is { } toggle)
            {
                toggle.IsOn = Prefs.GetInt(ToggleKeys[i]) == 1;
            }
        }

        if (CrawfordToggle != null)
        {
            CrawfordToggle.IsOn = Prefs.GetInt("crawford") == 1;
        }
    }

    /// <summary>Counts the starts while the rating window has not been shown, and brings it up in the main menu after a few.</summary>
    private void CountStartForRating()
    {
        if (Prefs.GetInt("rated") == 0)
        {
            Prefs.SetInt("Numofplay", Prefs.GetInt("Numofplay") + 1);
        }

        if (Prefs.GetInt("Numofplay") > StartsBeforeRating && Prefs.GetInt("rated") == 0 && Scenes.ActiveName == GameScenes.MainMenu)
        {
            StartRatingWindow();
        }
    }

    private void StartRatingWindow() => StartSequence(RatingWindow());

    private IEnumerator RatingWindow()
    {
        yield return Wait.RealSeconds(RatingWindowDelay);
        rateme?.Play("RateMe");
        Prefs.SetInt("rated", 1);
    }

    /// <summary>The rating window's button: the game's page in the store, and the window closes.</summary>
    public void rate_me_btn()
    {
        StorePage.Open(App);
        rateme?.Play("RateMe_close");
    }
}
