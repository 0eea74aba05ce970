using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Scenes;

namespace Golf.Game.Round;

/// <summary>
/// The normal tee of one hole, on its hole object: when the hole is shown it stands the player rig's root and the
/// ball's parent on the tee, the root turned to the pin, so that the tee stance and the ball's place, which the hole's set-up
/// gives relative to that root and to the ball's parent, put the golfer and the ball on this hole's tee. The online
/// round's tee and waiting places go along with the root.
/// </summary>
public sealed class NormalTeeScript : Behaviour
{
    /// <summary>The tee marker: at the ball's centre as it rests on the tee, looking at the middle pin.</summary>
    public GameObject? NormalTee;

    /// <summary>The player rig's root.</summary>
    [WiredTo("PlayerParent")] public GameObject? Player;

    /// <summary>The ball's parent.</summary>
    [WiredTo("GolfBallParent")] public GameObject? BallParent;

    /// <summary>The online round's tee and waiting places, under the rig's root: they go with it to each tee.</summary>
    public GameObject? NetworkSpawnPoints;

    /// <summary>Stands the rig's root and the ball's parent on the tee; their children keep where they are until the hole's set-up places them.</summary>
    public void SetNormalTee()
    {
        if (NormalTee is null) return;
        // Left unturned, the ball's parent hands the ball's world spots through untouched by rotation, so a lie
        // put back is the very spot recorded.
        if (BallParent is not null) Place(BallParent, NormalTee.Transform.Position, Quaternion.Identity);
        if (Player is null) return;
        // A resumed round has already put the golfer and the ball back where they were saved, and a new hole
        // places them afterwards, so the root moves under them rather than carrying them.
        Place(Player, NormalTee.Transform.Position, RigRotation(Facing(NormalTee.Transform), StoredKeys.PlayNormal.Get(Context.Prefs)));
    }

    /// <summary>The level world rotation that looks along a tee marker's forward axis as the course draws it, the mirrored course's mirror included.</summary>
    public static Quaternion Facing(Transform tee) =>
        // A world rotation is composed of the parents' turns alone, so under the mirrored course root it still
        // holds the unmirrored heading; the marker's axis carried through the full transform is the one drawn.
        Rotations.LookRotation(Vectors.Flat(tee.ToWorldVector(Vector3.UnitZ)));

    /// <summary>The world rotation of the rig's root on a tee whose marker faces this way in the world (see <see cref="Facing"/>), for the stored <c>PlayNormal</c>.</summary>
    public static Quaternion RigRotation(Quaternion tee, int playNormal)
    {
        // The stance turns a quarter turn one way on the normal course and the other way on the mirrored
        // one, and its side step flips with it, so the mirrored stance needs the root turned about to face
        // the same way down the hole. The half turn only undoes that flip: the mirror itself is in the tee's facing.
        Quaternion about = playNormal == 1 ? Quaternion.Identity : Rotations.Euler(0f, 180f, 0f);
        return Quaternion.Normalize(tee * about);
    }

    private void Place(GameObject parent, Vector3 position, Quaternion rotation)
    {
        var kept = new List<(Transform Child, Vector3 Position, Quaternion Rotation)>();
        foreach (Transform child in parent.Transform.Children)
            if (child.GameObject != NetworkSpawnPoints) kept.Add((child, child.Position, child.Rotation));
        parent.Transform.SetPositionAndRotation(position, rotation);
        foreach ((Transform child, Vector3 at, Quaternion turn) in kept) child.SetPositionAndRotation(at, turn);
    }

    /// <inheritdoc />
    protected override void OnEnabled() => SetNormalTee();
}
