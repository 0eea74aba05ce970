namespace Golf.Platform.Core;

/// <summary>A platform service that takes part in the frame loop (pointer, controllers, audio); every hook is optional.</summary>
public interface IPlatformSystem
{
    /// <summary>After input is sampled, before the fixed steps.</summary>
    void FrameStarting() { }

    /// <summary>At the start of each fixed step, before behaviours' physics-step hooks.</summary>
    void PhysicsStepStarting(float deltaTime) { }

    /// <summary>After the frame's work and end-of-frame destroys, before drawing.</summary>
    void FrameFinished() { }

    /// <summary>Before a new scene is built.</summary>
    void SceneLoading(string sceneName) { }
}
