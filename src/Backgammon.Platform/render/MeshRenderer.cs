namespace Backgammon.Platform;

/// <summary>Draws a mesh at its object's transform; switched off (disabled) it is not drawn but its object stays touchable.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The mesh to draw.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>One material per sub-mesh.</summary>
    public List<Material> Materials { get; } = new();

    /// <summary>The first material.</summary>
    public Material Material
    {
        get => Materials.Count > 0 ? Materials[0] : throw new InvalidOperationException($"The renderer of '{Owner.Name}' has no material.");
        set
        {
            if (Materials.Count == 0)
            {
                Materials.Add(value);
            }
            else
            {
                Materials[0] = value;
            }
        }
    }

    /// <summary>Whether the mesh throws a shadow on other surfaces.</summary>
    public bool CastsShadow { get; set; } = true;
}
