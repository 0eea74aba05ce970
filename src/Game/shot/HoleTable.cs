namespace Golf.Game.Shot;

/// <summary>
/// The eighteen holes every course shares: one par per hole and one length per course column and tee
/// set. The mirrored variants of a course use the same figures. This is the one copy of the table;
/// headings, score cards and the course checks all read it.
/// </summary>
public static class HoleTable
{
    /// <summary>The number of holes of a round.</summary>
    public const int HoleCount = 18;

    // Columns per row: RidoRivad, OC, IL, then the beginner tees in the same order.
    // The IL beginner figures of holes 2, 12 and 17 were written inconsistently (250 m / 418 yd,
    // 102 m / 94 yd, 94 m / 86 yd); we keep the yards of hole 2, which fit the other IL front tees,
    // and read holes 12 and 17 as metres and yards swapped.
    private static readonly Row[] Rows =
    {
        new(4, new(331, 363), new(302, 330), new(270, 295), new(195, 213), new(213, 233), new(229, 250)),
        new(5, new(474, 519), new(454, 496), new(437, 477), new(330, 360), new(303, 331), new(382, 418)),
        new(3, new(124, 136), new(83, 91), new(96, 104), new(84, 91), new(70, 77), new(82, 89)),
        new(4, new(218, 238), new(290, 317), new(324, 354), new(185, 202), new(230, 252), new(278, 304)),
        new(4, new(241, 264), new(255, 279), new(283, 309), new(163, 178), new(170, 186), new(256, 279)),
        new(4, new(334, 366), new(270, 295), new(245, 267), new(253, 276), new(235, 257), new(200, 218)),
        new(5, new(363, 398), new(357, 390), new(524, 573), new(268, 293), new(230, 251), new(474, 518)),
        new(3, new(100, 110), new(100, 109), new(110, 120), new(70, 76), new(80, 87), new(95, 103)),
        new(4, new(336, 368), new(285, 312), new(380, 415), new(274, 299), new(175, 191), new(315, 344)),
        new(5, new(522, 571), new(415, 454), new(450, 492), new(389, 425), new(345, 377), new(390, 426)),
        new(5, new(499, 546), new(400, 437), new(448, 490), new(374, 409), new(260, 284), new(380, 415)),
        new(3, new(72, 79), new(85, 93), new(140, 153), new(55, 60), new(65, 71), new(94, 102)),
        new(4, new(290, 317), new(240, 262), new(294, 321), new(220, 240), new(190, 207), new(259, 283)),
        new(4, new(323, 353), new(260, 284), new(251, 275), new(230, 251), new(230, 252), new(201, 220)),
        new(3, new(91, 99), new(125, 137), new(115, 125), new(55, 60), new(84, 91), new(87, 95)),
        new(4, new(275, 301), new(280, 306), new(260, 284), new(180, 196), new(240, 262), new(235, 256)),
        new(3, new(108, 118), new(115, 126), new(105, 114), new(80, 87), new(80, 87), new(86, 94)),
        new(5, new(436, 478), new(411, 449), new(412, 450), new(320, 349), new(359, 392), new(372, 406)),
    };

    /// <summary>The par of hole 1 to 18.</summary>
    public static int Par(int hole) => RowOf(hole).Par;

    /// <summary>The par of the whole round (72).</summary>
    public static int TotalPar => Rows.Sum(row => row.Par);

    /// <summary>The length of hole 1 to 18 on a course column from a tee set.</summary>
    public static HoleLength Length(CourseColumn course, TeeSet tees, int hole)
    {
        Row row = RowOf(hole);
        return (course, tees) switch
        {
            (CourseColumn.RidoRivad, TeeSet.Normal) => row.RidoRivad,
            (CourseColumn.OC, TeeSet.Normal) => row.OC,
            (CourseColumn.IL, TeeSet.Normal) => row.IL,
            (CourseColumn.RidoRivad, TeeSet.Beginner) => row.RidoRivadBeginner,
            (CourseColumn.OC, TeeSet.Beginner) => row.OCBeginner,
            (CourseColumn.IL, TeeSet.Beginner) => row.ILBeginner,
            _ => throw new ArgumentOutOfRangeException(nameof(course), course, "No such course column or tee set."),
        };
    }

    private static Row RowOf(int hole)
    {
        if (hole is < 1 or > HoleCount) throw new ArgumentOutOfRangeException(nameof(hole), hole, "Holes run from 1 to 18.");
        return Rows[hole - 1];
    }

    private readonly record struct Row(
        int Par,
        HoleLength RidoRivad,
        HoleLength OC,
        HoleLength IL,
        HoleLength RidoRivadBeginner,
        HoleLength OCBeginner,
        HoleLength ILBeginner);
}
