using Golf.Platform.Core;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// Keeps a hole's heavy data (its ground's colliding triangles and drawn pieces, the meshes its scenery is batched
/// into) only while it is needed: each part is made on a worker thread when the hole is prepared, while the hole
/// before it is played, or at the latest as the hole is shown, and is let go when another hole is prepared while this
/// one is hidden. A round then holds the data of the hole in play and the next one instead of all eighteen. The hole's
/// objects, colliders and behaviours stay as built; only what they draw and collide with comes and goes.
/// </summary>
public sealed class PreparedHole : Behaviour
{
    private readonly List<Part> _parts = new();

    /// <summary>
    /// Prepares hole, a hole object of a built course, to be shown next: its parts are made on workers and its ground's
    /// collision data is built as soon as the triangles come; the other hidden holes of its course let their data go.
    /// </summary>
    public static void Prepare(GameObject hole)
    {
        if (hole.GetComponent<PreparedHole>() is { } prepared)
        {
            foreach (Transform sibling in hole.Transform.Parent?.Children ?? (IEnumerable<Transform>)Array.Empty<Transform>())
                if (sibling.GameObject != hole && !sibling.GameObject.IsShown) sibling.GameObject.GetComponent<PreparedHole>()?.LetGo();
            foreach (Part part in prepared._parts) part.StartMaking();
        }
        hole.Context.Physics.Prepare(hole);
    }

    /// <summary>
    /// Adds a part to make with the hole's other heavy data: make works it out on a worker (it must only read data that no longer changes); started is told of the
    /// task on the main thread as it starts; place puts its result on the hole's objects as the hole is shown, before
    /// their colliders join the world; letGo takes it off again.
    /// </summary>
    internal void Make<T>(Func<T> make, Action<Task<T>> started, Action<T> place, Action letGo)
    {
        var part = new Part<T>(make, started, place, letGo);
        _parts.Add(part);
        if (GameObject.IsShown) part.Place();
        else if (_parts.Any(other => other.Making)) part.StartMaking();
    }

    /// <summary>Runs first among the hole's hooks as it is shown, before its children's colliders and renderers wake.</summary>
    protected override void OnEnabled()
    {
        foreach (Part part in _parts) part.StartMaking();
        foreach (Part part in _parts) part.Place();
    }

    private void LetGo()
    {
        foreach (Part part in _parts) part.LetGo();
    }

    private abstract class Part
    {
        public abstract bool Making { get; }

        public abstract void StartMaking();

        public abstract void Place();

        public abstract void LetGo();
    }

    private sealed class Part<T>(Func<T> make, Action<Task<T>> started, Action<T> place, Action letGo) : Part
    {
        private Task<T>? _made;

        public override bool Making => _made is not null;

        public override void StartMaking()
        {
            if (_made is not null) return;
            _made = Task.Run(make);
            started(_made);
        }

        // Waits for the worker when it has not finished yet; its fault, if any, is thrown here.
        public override void Place()
        {
            StartMaking();
            place(_made!.GetAwaiter().GetResult());
        }

        public override void LetGo()
        {
            if (_made is null) return;
            _made = null;
            letGo();
        }
    }
}
