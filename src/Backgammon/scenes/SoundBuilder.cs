namespace Backgammon;

/// <summary>The table's sound sources, one object each, for the menus to play and mute.</summary>
internal static class SoundBuilder
{
    /// <summary>Adds the effect sources and the quiet, looping music.</summary>
    public static void Build(Scene scene)
    {
        AddSource(scene, "Sound_RemoveDice", SoundBank.RemoveDice, 0.8f);
        AddSource(scene, "Sound_CoinImpact", SoundBank.CoinImpact, 0.9f);
        AddSource(scene, "Sound_Undo", SoundBank.Undo, 0.7f);
        AddSource(scene, "Sound_NoMove", SoundBank.NoMove, 0.7f);
        AddSource(scene, "Sound_Button", SoundBank.Button, 0.7f);
        AddSource(scene, "Sound_EvenDice", SoundBank.EvenDice, 0.7f);
        var music = AddSource(scene, "Sound_Music", SoundBank.Music, 0.3f);
        music.Loop = true;
        music.PlayOnStart = true;
    }

    private static AudioSource AddSource(Scene scene, string name, AudioClip clip, float volume)
    {
        var source = scene.Create(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        return source;
    }
}
