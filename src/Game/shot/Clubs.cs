namespace Golf.Game.Shot;

/// <summary>The fourteen clubs of the bag, the one table every part of the game reads.</summary>
public static class Clubs
{
    /// <summary>The clubs in the order of the club in hand, putter (0) to lob wedge (13).</summary>
    public static IReadOnlyList<Club> InHandOrder { get; } = new Club[]
    {
        new(0, 13, "GolfHeadPutter", "PUTTER", "Putter", null, null),
        new(1, 1, "GolfHeadDriver", "DRIVER", "Driver", new(170, 186, 179, 196), new(9.8f, 10f, 20f, 45.8f, 200f, 0.01f, 0.81f, 0.05f, false)),
        new(2, 2, "GolfHeadWood3", "3WOOD", "3 Wood", new(160, 175, 169, 185), new(9.9f, 9f, 19f, 42.8f, 180f, 0.02f, 0.81f, 0.1f, false)),
        new(3, 3, "GolfHeadWood5", "5WOOD", "5 Wood", new(144, 157, 151, 165), new(10f, 9f, 18f, 38.1f, 150f, 0.03f, 0.73f, 0.15f, false)),
        new(4, 4, "GolfHeadIron3", "3IRON", "3 Iron", new(133, 145, 140, 153), new(10f, 8f, 17f, 35.2f, 120f, 0.04f, 0.70f, 0.2f, false)),
        new(5, 5, "GolfHeadIron4", "4IRON", "4 Iron", new(129, 141, 135, 148), new(10f, 8f, 16f, 34.1f, 100f, 0.05f, 0.75f, 0.25f, false)),
        new(6, 6, "GolfHeadIron5", "5IRON", "5 Iron", new(119, 130, 125, 137), new(11f, 7f, 15f, 29.7f, 90f, 0.06f, 0.74f, 0.3f, false)),
        new(7, 7, "GolfHeadIron6", "6IRON", "6 Iron", new(117, 128, 124, 135), new(12f, 7f, 14f, 27.8f, 80f, 0.07f, 0.67f, 0.35f, false)),
        new(8, 8, "GolfHeadIron7", "7IRON", "7 Iron", new(106, 116, 112, 122), new(13f, 6f, 13f, 24f, 70f, 0.2f, 0.5f, 0.5f, false)),
        new(9, 9, "GolfHeadIron8", "8IRON", "8 Iron", new(102, 111, 107, 117), new(13f, 6f, 12f, 23f, 60f, 0.4f, 0.63f, 0.8f, false)),
        new(10, 10, "GolfHeadIron9", "9IRON", "9 Iron", new(94, 103, 99, 108), new(13f, 5f, 11f, 21.2f, 55f, 0.47f, 0.75f, 0.9f, true)),
        new(11, 11, "GolfHeadWedge", "PWEDGE", "PWedge", new(85, 93, 89, 98), new(14f, 5f, 10f, 18.4f, 50f, 0.5f, 0.997f, 1.5f, true)),
        new(12, 12, "GolfHeadSWedge", "SWEDGE", "SWedge", new(66, 72, 69, 75), new(14f, 5f, 10f, 14.2f, 50f, 0.3f, 1.03f, 2.5f, true)),
        new(13, 14, "GolfHeadLWedge", "LWEDGE", "LWedge", new(59, 64, 62, 67), new(14f, 5f, 10f, 12.7f, 50f, 0.3f, 1.2f, 3.0f, true)),
    };

    /// <summary>The suffixes of the four club rigs' head objects: the right controller's right- and left-handed rigs, then the left controller's.</summary>
    public static IReadOnlyList<string> RigSuffixes { get; } = new[] { "", "L", "LHR", "LHL" };

    /// <summary>The tag of the putter's heads; every other club's heads are tagged with their head name.</summary>
    public const string PutterHeadTag = "GolfHeadPutterG";

    /// <summary>The club with this number in hand (0 to 13), or null.</summary>
    public static Club? ByCurrentClub(int currentClub) =>
        currentClub >= 0 && currentClub < InHandOrder.Count ? InHandOrder[currentClub] : null;

    /// <summary>The club whose heads carry this tag, or null for any other tag.</summary>
    public static Club? ByHeadTag(string tag)
    {
        if (tag == PutterHeadTag) return InHandOrder[0];
        foreach (Club club in InHandOrder)
            if (club.Launch is not null && club.HeadStem == tag) return club;
        return null;
    }

    /// <summary>The club that reports this number at contact (1 to 14), or null.</summary>
    public static Club? ByClubUsed(int clubUsed)
    {
        foreach (Club club in InHandOrder)
            if (club.ClubUsed == clubUsed) return club;
        return null;
    }
}
