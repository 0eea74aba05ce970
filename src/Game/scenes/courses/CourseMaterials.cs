using Golf.Platform.Physics;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// How the course's surfaces grip and bounce the ball (each is averaged with the ball's own). Fairways
/// bounce a landing ball on, rough and sand hold it, water and the cup's catch kill it.
/// </summary>
public static class CourseMaterials
{
    /// <summary>Fairways, tees and the collars of greens.</summary>
    public static readonly PhysicsMaterial Fairway = new() { Friction = 0.6f, Bounciness = 0.35f };

    /// <summary>Long grass.</summary>
    public static readonly PhysicsMaterial Rough = new() { Friction = 0.85f, Bounciness = 0.2f };

    /// <summary>Putting surfaces.</summary>
    public static readonly PhysicsMaterial Green = new() { Friction = 0.5f, Bounciness = 0.25f };

    /// <summary>Bunker sand.</summary>
    public static readonly PhysicsMaterial Sand = new() { Friction = 1f, Bounciness = 0f };

    /// <summary>Rocks.</summary>
    public static readonly PhysicsMaterial Rock = new() { Friction = 0.5f, Bounciness = 0.6f };

    /// <summary>Tree trunks and wooden planks.</summary>
    public static readonly PhysicsMaterial Bark = new() { Friction = 0.5f, Bounciness = 0.45f };

    /// <summary>The flag pole.</summary>
    public static readonly PhysicsMaterial FlagPole = new() { Friction = 0.4f, Bounciness = 0.3f };

    /// <summary>Pond surfaces.</summary>
    public static readonly PhysicsMaterial Water = new() { Friction = 1f, Bounciness = 0f };
}
