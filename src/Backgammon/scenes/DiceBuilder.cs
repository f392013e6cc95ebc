using static Backgammon.TableGeometry;

namespace Backgammon;

/// <summary>
/// The two thrown dice with their face markers, aim points and alarms, the two display dice of the opening roll
/// with their presentation points, and the effects that play over the dice.
/// </summary>
internal static class DiceBuilder
{
    private static readonly Color Ivory = Color.FromHex(0xF3ECDC);
    private static readonly Color PipBlack = Color.FromHex(0x151111);

    /// <summary>Adds the dice and everything around them.</summary>
    public static void Build(Scene scene)
    {
        // The dice are the table's thrown bodies, and how hard they fly depends on the step.
        scene.Physics.FixedStep = SurfaceFeel.PhysicsStep;
        var die1 = AddDie(scene, "Dice_1", Die1Rest, Turned(6, 0.35f));
        die1.AddComponent<Dice_Tracker>();
        var die2 = AddDie(scene, "Dice_2", Die2Rest, Turned(5, -0.5f));
        die2.AddComponent<Dice_Tracker1>();
        AddAlarm(scene, "Dice1RemoveAlarm", die1);
        AddAlarm(scene, "Dice2RemoveAlarm", die2);

        scene.Create("Dice1_target").LocalPosition = Die1Target;
        scene.Create("Dice2_target").LocalPosition = Die2Target;
        scene.Create("Dice1_Shadow").LocalPosition = Die1Rest;
        scene.Create("Dice2_Shadow").LocalPosition = Die2Rest;

        AddShowDie(scene, "ShowDice_1", ShowDie1Home);
        AddShowDie(scene, "ShowDice_2", ShowDie2Home);
        scene.Create("ShowTarget_1").LocalPosition = ShowTarget1;
        scene.Create("ShowTarget_2").LocalPosition = ShowTarget2;

        AddDoublesEffect(scene, "EvenDiceParticles_1", new Vector3(-8.75f, 0.8f, 8f));
        AddDoublesEffect(scene, "EvenDiceParticles_2", new Vector3(8.75f, 0.8f, 8f));
    }

    /// <summary>A die, waiting kinematic until it is thrown, with a solid box and six face markers for the reading ray.</summary>
    private static SceneObject AddDie(Scene scene, string name, Vector3 position, Quaternion rotation)
    {
        var die = DieVisual(scene, name, position);
        die.LocalRotation = rotation;
        die.Tag = "Dice";
        die.Layer = DiceLayer;
        var body = die.AddComponent<RigidBody>();
        body.Mass = SurfaceFeel.DieMass;
        body.LinearDrag = SurfaceFeel.DieDrag;
        body.IsKinematic = true;
        body.ContinuousCollision = true;
        SceneKit.AddBox(die, new Vector3(DieSize), solid: true, friction: SurfaceFeel.DieFriction, restitution: SurfaceFeel.DieBounce);
        die.AddComponent<AudioSource>();

        // Small thin slabs just inside each face: the upward ray from the centre meets the top one only while the die
        // lies within about 13° of flat (18° towards a corner), so a die tipping over an edge gives no reading.
        foreach (var (normal, value) in DieFaces.All)
        {
            var face = scene.Create($"{name}_Face{value}", die);
            face.Layer = DieFaceLayer;
            face.LocalPosition = normal * FaceMarkerOffset;
            var size = new Vector3(FaceMarkerSize) - Vector3.Abs(normal) * (FaceMarkerSize - FaceMarkerThickness);
            SceneKit.AddBox(face, size);
            face.AddComponent<SetDiceValue>().Value_Of_Dice = value;
        }

        return die;
    }

    /// <summary>A display die of the opening roll: the same look, larger, no physics, hidden until the roll is presented.</summary>
    private static void AddShowDie(Scene scene, string name, Vector3 position)
    {
        var die = DieVisual(scene, name, position);
        die.LocalScale = new Vector3(ShowDieScale);
        die.SetActive(false);
    }

    private static SceneObject DieVisual(Scene scene, string name, Vector3 position)
    {
        var body = SceneKit.Material(name + " body", Ivory, glossiness: 0.55f);
        var pips = SceneKit.Material(name + " pips", PipBlack, glossiness: 0.3f);
        return SceneKit.Visual(scene, name, TableMeshes.Die(), position, null, body, pips);
    }

    /// <summary>The remove-dice alarm of a die: a shell round it glowing along its edges, whichever face is up, with sparks.</summary>
    private static void AddAlarm(Scene scene, string name, SceneObject die)
    {
        var glow = SceneKit.Glow(name + " glow", new Color(1f, 0.72f, 0.3f, 0.9f), new Color(1f, 0.5f, 0.1f), GlowTextures.EdgeGlow());
        var alarm = SceneKit.Visual(scene, name, TableMeshes.RoundedCube(1.32f, 0.36f), Vector3.Zero, die, glow);
        alarm.GetComponent<MeshRenderer>()!.CastsShadow = false;
        var sparks = scene.Create(name + "_Sparks", alarm).AddComponent<ParticleEffect>();
        sparks.StartColor = new Color(1f, 0.8f, 0.35f);
        sparks.EndColor = new Color(1f, 0.4f, 0.1f, 0f);
        sparks.Rate = 24f;
        sparks.Lifetime = 0.9f;
        sparks.Speed = 0.9f;
        sparks.Size = 0.09f;
        sparks.Gravity = new Vector3(0, 0.6f, 0);
        alarm.SetActive(false);
    }

    /// <summary>A burst of gold sparks with a second, white one as its first child, played over the dice when doubles are thrown.</summary>
    private static void AddDoublesEffect(Scene scene, string name, Vector3 position)
    {
        var host = scene.Create(name);
        host.LocalPosition = position;
        var gold = host.AddComponent<ParticleEffect>();
        gold.StartColor = new Color(1f, 0.85f, 0.35f);
        gold.EndColor = new Color(1f, 0.55f, 0.15f, 0f);
        gold.Rate = 90f;
        gold.Lifetime = 1.1f;
        gold.Speed = 3f;
        gold.Size = 0.14f;
        gold.Gravity = new Vector3(0, -2.5f, 0);
        gold.Duration = 0.6f;

        var white = scene.Create(name + "_Glitter", host).AddComponent<ParticleEffect>();
        white.StartColor = new Color(1f, 1f, 0.92f);
        white.EndColor = new Color(1f, 0.95f, 0.7f, 0f);
        white.Rate = 60f;
        white.Lifetime = 0.8f;
        white.Speed = 1.8f;
        white.Size = 0.08f;
        white.Gravity = new Vector3(0, 0.5f, 0);
        white.Duration = 0.8f;
    }

    /// <summary>The rotation that shows <paramref name="value"/> on top, turned by <paramref name="yaw"/> radians about the vertical.</summary>
    private static Quaternion Turned(int value, float yaw) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * DieFaces.ValueOnTop[value - 1];
}
