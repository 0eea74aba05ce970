using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Clubhouse.Props;

/// <summary>Turns its forward axis towards a camera (the main camera when none is set): once when it starts if <see cref="lookOnlyOnAwake"/>, otherwise every frame.</summary>
public sealed class LookAtCamera : Behaviour
{
    /// <summary>The camera looked at; the main camera when empty.</summary>
    public Camera? lookAtCamera;

    /// <summary>True looks once, when it starts.</summary>
    public bool lookOnlyOnAwake;

    protected override void OnStarted()
    {
        lookAtCamera ??= RenderWorld.Of(Context).MainCamera;
        if (lookOnlyOnAwake) Look();
    }

    protected override void OnFrame()
    {
        if (!lookOnlyOnAwake) Look();
    }

    private void Look()
    {
        if (lookAtCamera is not null) Transform.LookAt(lookAtCamera.ViewPosition);
    }
}
