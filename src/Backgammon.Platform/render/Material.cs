using System.Collections.Concurrent;

namespace Backgammon.Platform;

/// <summary>How a surface looks: colour, emission, picture and draw order.</summary>
public sealed class Material
{
    // Declared first: the property ids below are made from it during static initialisation.
    private static readonly ConcurrentDictionary<string, int> Ids = new();

    /// <summary>The id of the property "_Color".</summary>
    public static readonly int ColorId = PropertyToId("_Color");

    /// <summary>The id of the property "_EmissionColor".</summary>
    public static readonly int EmissionColorId = PropertyToId("_EmissionColor");

    /// <summary>The id of the property "_MainTex".</summary>
    public static readonly int MainTexId = PropertyToId("_MainTex");

    /// <summary>Creates a material.</summary>
    public Material(string name) => Name = name;

    /// <summary>The material's name.</summary>
    public string Name { get; set; }

    /// <summary>The base colour, multiplied with the picture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Light the surface gives off by itself, added after lighting.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>The picture, or null for the plain colour.</summary>
    public Texture2D? MainTexture { get; set; }

    /// <summary>How shiny the surface is, 0 (matt) to 1 (polished).</summary>
    public float Glossiness { get; set; } = 0.3f;

    /// <summary>Draw order: higher values are drawn later. 2000 is ordinary, 3000 and above is drawn in front.</summary>
    public int RenderOrder { get; set; } = 2000;

    /// <summary>The id of a named property; the same name always gives the same id.</summary>
    public static int PropertyToId(string name) => Ids.GetOrAdd(name, static (_, ids) => ids.Count + 1, Ids);

    /// <summary>Sets a colour property by id ("_Color" or "_EmissionColor").</summary>
    public void SetColor(int id, Color value)
    {
        if (id == ColorId)
        {
            Color = value;
        }
        else if (id == EmissionColorId)
        {
            EmissionColor = value;
        }
        else
        {
            throw new ArgumentException($"Material '{Name}' has no colour property with id {id}.", nameof(id));
        }
    }

    /// <summary>Sets a colour property by name.</summary>
    public void SetColor(string name, Color value) => SetColor(PropertyToId(name), value);

    /// <summary>Sets a picture property by id ("_MainTex").</summary>
    public void SetTexture(int id, Texture2D? value)
    {
        if (id != MainTexId)
        {
            throw new ArgumentException($"Material '{Name}' has no texture property with id {id}.", nameof(id));
        }

        MainTexture = value;
    }

    /// <summary>Sets a picture property by name.</summary>
    public void SetTexture(string name, Texture2D? value) => SetTexture(PropertyToId(name), value);

    /// <summary>A copy that can be changed without touching this one.</summary>
    public Material Clone() => (Material)MemberwiseClone();
}
