using static Backgammon.TableGeometry;

namespace Backgammon;

/// <summary>
/// The checkers at their starting places, every place a checker can stand (the slot anchors, the bar and the
/// trays), the empty-slot sentinel, the idle movers and the selection's shadow and count label.
/// </summary>
internal static class CheckerBuilder
{
    /// <summary>Adds the checkers and their places, wearing the first checker skin; returns the checkers' materials.</summary>
    public static TableMaterials Build(Scene scene)
    {
        var skin = CheckerSkin.All[0];
        var materials = scene.Create("TableMaterials").AddComponent<TableMaterials>();
        materials.WhiteChecker = CheckerMaterial("Player1_checker", skin, white: true);
        materials.BlackChecker = CheckerMaterial("Player2_checker", skin, white: false);
        materials.WhiteCheckerBorneOff = CheckerMaterial("Player1_checker_bo", skin, white: true);
        materials.BlackCheckerBorneOff = CheckerMaterial("Player2_checker_bo", skin, white: false);
        materials.WhiteCheckerFlash = CheckerMaterial("Player1_checker_flash", skin, white: true);
        materials.BlackCheckerFlash = CheckerMaterial("Player2_checker_flash", skin, white: false);

        AddPlaces(scene, materials);
        AddCheckers(scene, materials);
        AddHelpers(scene);
        return materials;
    }

    private static Material CheckerMaterial(string name, CheckerSkin skin, bool white) =>
        SceneKit.Material(name, Color.White, CheckerTextures.Face(skin, white), glossiness: white ? 0.5f : 0.6f);

    private static void AddPlaces(Scene scene, TableMaterials materials)
    {
        for (var anchor = 0; anchor < TowerCount * SlotsPerTower; anchor++)
        {
            scene.Create($"Point_{anchor}").LocalPosition = AnchorPosition(anchor);
        }

        // Borne-off checkers stand on edge, their faces towards the ends of the tray. Each tray place holds a
        // tray piece that is drawn once a checker has been borne off to it.
        var onEdge = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var mesh = TableMeshes.Checker();
        for (var entry = 0; entry < SlotsPerTower; entry++)
        {
            scene.Create($"WhiteBurnPoint_{entry}").LocalPosition = WhiteBarPlace(entry);
            scene.Create($"BlackBurnPoint_{entry}").LocalPosition = BlackBarPlace(entry);
            AddTrayPiece(scene, $"WhiteBearOutPoint_{entry}", WhiteTrayPlace(entry), onEdge, mesh, materials.WhiteCheckerBorneOff);
            AddTrayPiece(scene, $"BlackBearOutPoint_{entry}", BlackTrayPlace(entry), onEdge, mesh, materials.BlackCheckerBorneOff);
        }
    }

    private static void AddTrayPiece(Scene scene, string name, Vector3 place, Quaternion rotation, Mesh mesh, Material material)
    {
        var piece = SceneKit.Visual(scene, name, mesh, place, null, material);
        piece.LocalRotation = rotation;
        piece.GetComponent<MeshRenderer>()!.Enabled = false;
    }

    private static void AddCheckers(Scene scene, TableMaterials materials)
    {
        var mesh = TableMeshes.Checker();
        var touchBox = new Vector3(2 * CheckerRadius, CheckerThickness, 2 * CheckerRadius);
        foreach (var (tower, coins) in StartingPosition.Towers)
        {
            for (var slot = 0; slot < coins.Length; slot++)
            {
                var name = coins[slot];
                var white = name[0] == 'W';
                var coin = SceneKit.Visual(scene, name, mesh, AnchorPosition(tower * SlotsPerTower + slot), null,
                    white ? materials.WhiteChecker : materials.BlackChecker);
                coin.Tag = CoinTags.Of(white);
                SceneKit.AddBox(coin, touchBox);
            }
        }
    }

    private static void AddHelpers(Scene scene)
    {
        var blank = scene.Create("blank");
        blank.Tag = "blank";
        blank.LocalPosition = IdleMoverPlace;

        scene.Create("XForm").LocalPosition = IdleMoverPlace;
        scene.Create("XForm_Burn").LocalPosition = IdleMoverPlace + new Vector3(2f, 0, 0);
        scene.Create("XForm_BearOut").LocalPosition = IdleMoverPlace + new Vector3(4f, 0, 0);

        // The selected checker's shadow: a soft dark halo just under the checker it is attached to.
        var shade = SceneKit.Material("Checker shadow", new Color(1, 1, 1, 0.95f), GlowTextures.SoftShadow(), glossiness: 0f);
        var shadow = SceneKit.Visual(scene, "CheckerShadow", TableMeshes.ShadowDisc(), IdleMoverPlace, null, shade);
        shadow.GetComponent<MeshRenderer>()!.CastsShadow = false;
        shadow.SetActive(false);

        var label = scene.Create("CoinIndexLabel").AddComponent<TextLabel3D>();
        label.Size = 1.1f;
        label.Outlined = true;
        label.Color = Color.FromHex(0xFFF3D6);
        label.FaceCamera = true;
    }
}
