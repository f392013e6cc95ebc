namespace Backgammon;

/// <summary>The help panel: opening and closing it, and leafing through its pages with their markers.</summary>
public partial class DataManager
{
    // The previous and next buttons are made for a help of fifteen pages: the next button goes away on the last.
    private const int LastButOnePage = 13;

    /// <summary>The page shown. Setting it hides the page shown before and wraps round at both ends.</summary>
    public int CurrentIndex
    {
        get => curSelectedPages;
        set
        {
            SetPageShown(curSelectedPages, false);
            var last = helpPages.Length - 1;
            curSelectedPages = value < 0 ? last : value > last ? 0 : value;
            SetPageShown(curSelectedPages, true);
        }
    }

    /// <summary>Opens the help at the page the preferences name.</summary>
    public void ShowHelpPanel()
    {
        help_panel?.SetActive(true);
        curSelectedPages = Prefs.GetInt("SelectedPages", 0);
        LightPageMarkers();
        btnSnd?.Play();
    }

    /// <summary>Closes the help and puts its page away, so the next opening starts clean.</summary>
    public void HideHelpPanel()
    {
        help_panel?.SetActive(false);
        LightPageMarkers();
        SetPageShown(curSelectedPages, false);
        btnSnd?.Play();
    }

    /// <summary>The previous-page button (direction 1); any other direction only brings the buttons up to date.</summary>
    public void Previous(int direction)
    {
        if (direction == 1)
        {
            CurrentIndex = curSelectedPages - 1;
        }

        if (curSelectedPages <= LastButOnePage)
        {
            buttonRight?.SetActive(true);
            App.Log("4");
            if (curSelectedPages <= 0)
            {
                buttonLeft?.SetActive(false);
                App.Log("3");
            }
        }

        LightPageMarkers();
    }

    /// <summary>The next-page button (direction 1 or more); a smaller direction only brings the buttons up to date.</summary>
    public void Next(int direction)
    {
        if (direction >= 1)
        {
            CurrentIndex = curSelectedPages + 1;
        }

        if (curSelectedPages > LastButOnePage)
        {
            buttonRight?.SetActive(false);
            App.Log("2");
        }

        if (curSelectedPages > 0)
        {
            buttonLeft?.SetActive(true);
            App.Log("3");
        }

        LightPageMarkers();
    }

    /// <summary>Puts the first page up as the help opens; on the first page only the next button is offered.</summary>
    public void OnClickTutorialPanel()
    {
        if (curSelectedPages <= 0)
        {
            buttonLeft?.SetActive(false);
            buttonRight?.SetActive(true);
            App.Log("1");
        }

        SetPageShown(0, true);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => LightPageMarkers();

    /// <summary>The current page's marker is lit; the others stay faint.</summary>
    private void LightPageMarkers()
    {
        for (var i = 0; i < pins.Length; i++)
        {
            if (pins[i] is { } pin)
            {
                pin.Alpha = i == curSelectedPages ? 1f : 0.1f;
            }
        }
    }

    private void SetPageShown(int index, bool shown)
    {
        if (index >= 0 && index < helpPages.Length)
        {
            helpPages[index]?.SetActive(shown);
        }
    }
}
