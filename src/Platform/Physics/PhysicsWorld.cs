using Golf.Platform.Core;

namespace Golf.Platform.Physics;

/// <summary>The rigid bodies and colliders of one game instance, stepped at the fixed step.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly GameContext _context;

    internal PhysicsWorld(GameContext context) => _context = context;

    /// <summary>Advances the world by one fixed step and reports the step's trigger and contact events.</summary>
    internal void Step(float deltaTime)
    {
        _ = _context;
        _ = deltaTime;
    }

    /// <inheritdoc />
    public void Dispose()
    {
    }
}
