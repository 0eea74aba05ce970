using System.Numerics;

namespace Golf.Game.Scenes.Courses;

/// <summary>Places a hole's trees: the single trees and clumps of its data, and a scatter over the rough well clear of the line of play.</summary>
internal static class TreeScatter
{
    // The rough keeps this much open ground either side of the centre line and around greens and tees.
    private const float LineClearance = 30f;
    private const float GreenClearance = 30f;
    private const float TeeClearance = 22f;
    private const float Spacing = 13f;
    // Crowns are this wide for their height (broad-leaved trees and firs), and keep this far off a green's collar.
    public const float LeafCrown = 0.3f, FirCrown = 0.26f;
    private const float CrownMargin = 1f;

    public static List<TreeSpot> Place(HoleShape shape, int seed)
    {
        var random = new Random(seed * 977 + shape.Hole.Hole);
        var trees = new List<TreeSpot>();
        // Every tree is drawn before it is judged, so that one left out leaves the others where they were.
        foreach (Vector2 at in shape.Hole.Trees) Keep(trees, shape, Make(random, at));
        foreach (TreeClump clump in shape.Hole.Woods)
            for (int i = 0; i < clump.Count; i++)
            {
                float angle = random.NextSingle() * MathF.Tau, reach = MathF.Sqrt(random.NextSingle());
                Vector2 at = HoleShape.EllipsePoint(clump.Area, angle, reach);
                if (Stands(shape, at)) Keep(trees, shape, Make(random, at));
            }
        (Vector2 min, Vector2 max) = shape.Bounds;
        for (float z = min.Y + Spacing / 2f; z < max.Y; z += Spacing)
            for (float x = min.X + Spacing / 2f; x < max.X; x += Spacing)
            {
                var at = new Vector2(x + (random.NextSingle() - 0.5f) * Spacing, z + (random.NextSingle() - 0.5f) * Spacing);
                if (random.NextSingle() < shape.Hole.Scatter && Stands(shape, at) && Clear(shape, at)) Keep(trees, shape, Make(random, at));
            }
        return trees;
    }

    // A tree whose crown would hang over a green or its collar is left out: no branch may stand over a putt.
    private static void Keep(List<TreeSpot> trees, HoleShape shape, TreeSpot tree)
    {
        Ellipse collar = HoleShape.Grow(shape.Hole.Green.Shape, HoleShape.FringeWidth + CrownRadius(tree) + CrownMargin);
        if (HoleShape.Reach(collar, tree.At) >= 1f) trees.Add(tree);
    }

    // The radius of a tree's crown, metres, as the course builder sizes it.
    private static float CrownRadius(TreeSpot tree) => tree.Height * (tree.Fir ? FirCrown : LeafCrown);

    private static TreeSpot Make(Random random, Vector2 at) => new(at, 7f + random.NextSingle() * 7f, random.NextSingle() < 0.4f);

    private static bool Stands(HoleShape shape, Vector2 at)
    {
        (Vector2 min, Vector2 max) = shape.Bounds;
        if (at.X < min.X + 4f || at.Y < min.Y + 4f || at.X > max.X - 4f || at.Y > max.Y - 4f) return false;
        Surface surface = shape.SurfaceAt(at);
        if (surface is not (Surface.Rough or Surface.Fairway)) return false;
        foreach (Ellipse e in shape.Hole.Bunkers.Concat(shape.Hole.Water))
            if (HoleShape.Reach(HoleShape.Grow(e, 3f), at) < 1f) return false;
        return true;
    }

    private static bool Clear(HoleShape shape, Vector2 at)
    {
        if (shape.DistanceToLine(at) < LineClearance) return false;
        if (Vector2.Distance(at, new Vector2(shape.Hole.Green.Shape.X, shape.Hole.Green.Shape.Z)) < GreenClearance) return false;
        if (at.Length() < TeeClearance || Vector2.Distance(at, shape.BeginnerTee) < TeeClearance) return false;
        foreach (DropZoneData zone in shape.Hole.DropZones)
            foreach (Vector2 area in zone.Areas)
                if (Vector2.Distance(at, area) < 8f) return false;
        return true;
    }
}
