namespace Golf.Platform.Rendering;

/// <summary>A drawn component that changes by itself over game time (trails, particles).</summary>
internal interface IFrameStepped
{
    /// <summary>Advances by one frame of dt scaled game seconds, after the frame's work.</summary>
    void Step(float dt);
}
