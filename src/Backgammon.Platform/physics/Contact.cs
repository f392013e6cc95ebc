namespace Backgammon.Platform;

/// <summary>One body touching another, as told to the components of both objects.</summary>
public readonly record struct Contact(BoxCollider OtherCollider, Vector3 RelativeVelocity, Vector3 Point, Vector3 Normal)
{
    /// <summary>The other object.</summary>
    public SceneObject Other => OtherCollider.Owner;

    /// <summary>The other collider's tag (its object's tag).</summary>
    public string OtherTag => OtherCollider.Owner.Tag;

    /// <summary>The other object's name.</summary>
    public string OtherName => OtherCollider.Owner.Name;
}
