using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Clubhouse.Props;

/// <summary>Runs a texture along a strip: after each frame's work the offset of texture <see cref="textureName"/> of <see cref="m"/> moves on by the frame time × <see cref="uvAnimationRate"/>.</summary>
public sealed class AnimateLine : Behaviour
{
    /// <summary>The material whose texture runs.</summary>
    public Material? m;

    /// <summary>Texture widths and heights per second.</summary>
    public Vector2 uvAnimationRate = new(-2f, 0f);

    /// <summary>The texture's name.</summary>
    public string textureName = Material.MainTextureParameter;

    /// <summary>The offset now.</summary>
    public Vector2 uvOffset;

    protected override void OnAfterFrame()
    {
        uvOffset += Context.Clock.DeltaTime * uvAnimationRate;
        m?.SetTextureOffset(textureName, uvOffset);
    }
}
