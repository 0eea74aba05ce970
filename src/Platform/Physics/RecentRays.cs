using System.Numerics;
using Jitter2.LinearMath;

namespace Golf.Platform.Physics;

/// <summary>
/// The answers of the rays cast lately, given again to the same ray while nothing it could meet has changed: most
/// frames a resting ball's shadow, the club's ground mark and the putter's lines cast the very ray they cast the frame
/// before. The world tells it the boxes where geometry came, went or moved (<see cref="Changed"/>); an answer whose
/// ray passes through none of them since it was found still holds. When it cannot tell where (a collider joining or
/// leaving the world, a layer changed), every answer is forgotten.
/// </summary>
internal sealed class RecentRays
{
    /// <summary>How many answers are kept: a frame casts about a dozen rays.</summary>
    private const int Capacity = 16;

    /// <summary>How far, metres, a changed box is grown before a ray is tested against it, for rounding.</summary>
    private const float Margin = 0.01f;

    /// <summary>How many changed boxes are kept before the answers are checked against them and the list cleared.</summary>
    private const int MostChanges = 256;

    private readonly Answer[] _answers = Enumerable.Range(0, Capacity).Select(_ => new Answer()).ToArray();
    private readonly List<JBoundingBox> _changes = new();
    private int _count;
    private int _next;

    /// <summary>Counts up each time every answer is forgotten; what the world noted under an earlier count says nothing about the present.</summary>
    public int Epoch { get; private set; } = 1;

    /// <summary>Where the ray being traced notes the static primitives it wants in the engine (see <see cref="StreamedPrimitives.WantAlong"/>), kept with its answer.</summary>
    public List<StreamedPrimitives.Entry> Wanting { get; } = new();

    private sealed class Answer
    {
        public Vector3 Origin;
        public Vector3 Direction;
        public float MaxDistance;
        public int LayerMask;
        public bool HitTriggers;
        public bool Found;
        public RaycastHit Hit;
        // The changed boxes before this index are known to miss the ray.
        public int Checked;
        // The static primitives along the ray, in the order it wanted them.
        public readonly List<StreamedPrimitives.Entry> Wanted = new();
    }

    /// <summary>
    /// The answer found for this very ray, when nothing it could meet has changed since, and the static primitives it
    /// wanted in the engine; false when there is none.
    /// </summary>
    public bool Recall(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out bool found, out RaycastHit hit, out List<StreamedPrimitives.Entry> wanted)
    {
        for (int i = 0; i < _count; i++)
        {
            Answer answer = _answers[i];
            if (answer.Origin != origin || answer.Direction != direction || answer.MaxDistance != maxDistance || answer.LayerMask != layerMask || answer.HitTriggers != hitTriggers) continue;
            if (!StillHolds(answer))
            {
                RemoveAt(i);
                break;
            }
            found = answer.Found;
            hit = answer.Hit;
            wanted = answer.Wanted;
            return true;
        }
        found = false;
        hit = default;
        wanted = Wanting;
        return false;
    }

    /// <summary>Keeps the answer just found for a ray, with what it noted in <see cref="Wanting"/>, in place of the oldest when all places are taken.</summary>
    public void Keep(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, bool found, in RaycastHit hit)
    {
        Answer answer = _answers[_count < Capacity ? _count++ : _next++ % Capacity];
        (answer.Origin, answer.Direction, answer.MaxDistance, answer.LayerMask, answer.HitTriggers) = (origin, direction, maxDistance, layerMask, hitTriggers);
        (answer.Found, answer.Hit, answer.Checked) = (found, hit, _changes.Count);
        answer.Wanted.Clear();
        answer.Wanted.AddRange(Wanting);
    }

    /// <summary>Notes that geometry within box came, went or moved.</summary>
    public void Changed(in JBoundingBox box)
    {
        if (_count == 0)
        {
            _changes.Clear();
            return;
        }
        if (_changes.Count >= MostChanges)
        {
            for (int i = _count - 1; i >= 0; i--)
            {
                if (StillHolds(_answers[i])) _answers[i].Checked = 0;
                else RemoveAt(i);
            }
            _changes.Clear();
        }
        _changes.Add(box);
    }

    /// <summary>Forgets every answer: something changed that no box can say.</summary>
    public void ForgetAll()
    {
        Epoch++;
        for (int i = 0; i < _count; i++)
        {
            _answers[i].Wanted.Clear();
            _answers[i].Hit = default;
        }
        _count = 0;
        _changes.Clear();
    }

    // Whether no box changed since the answer was last checked lies on its ray; the answer is then checked up to now.
    private bool StillHolds(Answer answer)
    {
        JVector origin = answer.Origin.ToJ(), direction = answer.Direction.ToJ();
        for (int c = answer.Checked; c < _changes.Count; c++)
        {
            JBoundingBox box = _changes[c];
            float enter = 0f, exit = answer.MaxDistance;
            if (StreamedMesh.Clip(origin, direction, box, Margin, ref enter, ref exit)) return false;
        }
        answer.Checked = _changes.Count;
        return true;
    }

    // The place at the end, now free, takes the removed answer's object for its next use.
    private void RemoveAt(int at)
    {
        (_answers[at], _answers[_count - 1]) = (_answers[_count - 1], _answers[at]);
        _count--;
        _answers[_count].Wanted.Clear();
        _answers[_count].Hit = default;
    }
}
