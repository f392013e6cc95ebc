namespace Backgammon;

/// <summary>The skins: the three select buttons of the main menu and their previews, the markers, and the stored skins shown on the table every frame.</summary>
public partial class DataManager
{
    /// <summary>Steps the board skin and gives the checkers and the table the same number.</summary>
    public void select_skin() => ChooseSkin(NextSkin(skin_id));

    /// <summary>A press on a board preview: board skin <paramref name="id"/>, and the checkers and the table the same number.</summary>
    public void ChooseSkin(int id)
    {
        Keep(ref skin_id, "skins", skins, id);
        Light(checkers, skin_id);
        Light(table, skin_id);

        // The checker and table buttons keep their own numbers, so their next press steps from where they were.
        Prefs.SetInt("playerchecker", skin_id);
        Prefs.SetInt("table", skin_id);
        btnSnd?.Play();
    }

    /// <summary>Steps the checker skin.</summary>
    public void select_Checker() => ChooseChecker(NextSkin(Checker_id));

    /// <summary>A press on a checker preview: checker skin <paramref name="id"/>.</summary>
    public void ChooseChecker(int id)
    {
        Keep(ref Checker_id, "playerchecker", checkers, id);
        btnSnd?.Play();
    }

    /// <summary>Steps the table skin.</summary>
    public void select_Table() => ChooseTable(NextSkin(Table_id));

    /// <summary>A press on a table preview: table skin <paramref name="id"/>.</summary>
    public void ChooseTable(int id)
    {
        Keep(ref Table_id, "table", table, id);
        btnSnd?.Play();
    }

    /// <summary>Skin <paramref name="id"/> chosen in one row: remembered, stored under <paramref name="key"/> and its marker lit.</summary>
    private void Keep(ref int chosen, string key, Image?[] markers, int id)
    {
        chosen = id;
        Prefs.SetInt(key, id);
        Light(markers, id);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        skin_id = Prefs.GetInt("skins");
        Checker_id = Prefs.GetInt("playerchecker");
        Table_id = Prefs.GetInt("table");
        Light(skins, skin_id);
        Light(checkers, Checker_id);
        Light(table, Table_id);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        ShowOnly(Boards, Prefs.GetInt("skins"));
        ShowOnly(Table, Prefs.GetInt("table"));
        WearCheckers(Prefs.GetInt("playerchecker"));
    }

    /// <summary>1 → 2 → 3 → 4 → 1; a number that is no skin starts again at 1.</summary>
    private static int NextSkin(int id) => id is >= 1 and < 4 ? id + 1 : 1;

    private static bool IsSkin(int id, int count) => id >= 1 && id <= count;

    /// <summary>Lights the marker of skin <paramref name="id"/> alone; a number that is no skin leaves the markers as they are.</summary>
    private static void Light(Image?[] markers, int id)
    {
        if (!IsSkin(id, markers.Length))
        {
            return;
        }

        for (var i = 0; i < markers.Length; i++)
        {
            markers[i]?.Owner.SetActive(i == id - 1);
        }
    }

    private static void ShowOnly(SceneObject?[] objects, int id)
    {
        if (!IsSkin(id, objects.Length))
        {
            return;
        }

        for (var i = 0; i < objects.Length; i++)
        {
            objects[i]?.SetActive(i == id - 1);
        }
    }

    private void WearCheckers(int id)
    {
        if (!IsSkin(id, P1_Checkers.Length))
        {
            return;
        }

        Player1_checker?.SetTexture(Material.MainTexId, P1_Checkers[id - 1]);
        Player2_checker?.SetTexture(Material.MainTexId, P2_Checkers[id - 1]);
        Player1_checker_bo?.SetTexture(Material.MainTexId, P1_Checkers_bo[id - 1]);
        Player2_checker_bo?.SetTexture(Material.MainTexId, P2_Checkers_bo[id - 1]);

        // A flashing checker wears the board's flash material; it keeps the skin's picture under the pulse.
        if (Player1_checker != null && Player2_checker != null && Board.BoardClass is { } board)
        {
            board.WhiteFlashMaterial?.SetTexture(Material.MainTexId, Player1_checker.MainTexture);
            board.BlackFlashMaterial?.SetTexture(Material.MainTexId, Player2_checker.MainTexture);
        }
    }
}
