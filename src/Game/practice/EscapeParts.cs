using Golf.Platform.Core;

namespace Golf.Game.Practice;

/// <summary>The objects of one escape in the range scene that the escape behaviours show, hide and test (scene data); any may be missing.</summary>
public sealed class EscapeParts
{
    /// <summary>The escape's surroundings, its props, the object whose atmosphere is its sky, its button on the range's escape menu and its boundary.</summary>
    public GameObject? Environment, Props, Skybox, Button, Boundary;
}
