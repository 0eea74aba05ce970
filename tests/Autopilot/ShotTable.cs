namespace Golf.Autopilot;

/// <summary>
/// How far a full swing sends the ball with each club, measured with the course's default club feel on
/// flat, calm fairway: the distance from the tee to where the ball comes to rest, and the height of its
/// flight, at head speeds from <see cref="LowestSpeed"/> to <see cref="FullSpeed"/> m/s.
/// </summary>
public static class ShotTable
{
    /// <summary>The slowest head speed measured, m/s.</summary>
    public const float LowestSpeed = 4f;

    /// <summary>The step between measured head speeds, m/s.</summary>
    public const float SpeedStep = 1.5f;

    /// <summary>The club feel factor the table was measured with (the feel level every club starts at).</summary>
    public const float MeasuredFeel = 1.1f;

    /// <summary>The head speed at which every club reaches its full launch with <see cref="MeasuredFeel"/>, m/s; faster adds nothing.</summary>
    public const float FullSpeed = LowestSpeed + SpeedStep * 15f;

    // Rest distance in metres, by club in hand (1 driver to 13 lob wedge) and head speed.
    private static readonly float[][] Rest =
    {
        [13.2f, 21.7f, 32.1f, 42.4f, 53.1f, 63.8f, 75.2f, 86.8f, 98.6f, 110.7f, 122.8f, 135.6f, 148.4f, 162.0f, 176.1f, 189.0f],
        [12.1f, 19.9f, 29.4f, 38.9f, 48.5f, 59.0f, 69.4f, 79.9f, 91.2f, 102.4f, 114.0f, 125.9f, 138.6f, 151.6f, 164.9f, 177.2f],
        [10.4f, 17.3f, 25.0f, 33.4f, 42.0f, 51.0f, 60.4f, 70.1f, 80.3f, 90.7f, 101.9f, 113.2f, 125.0f, 136.9f, 149.1f, 160.3f],
        [9.3f, 15.5f, 22.4f, 30.1f, 37.9f, 46.3f, 55.0f, 64.3f, 73.9f, 84.0f, 94.3f, 104.9f, 115.7f, 126.9f, 138.3f, 148.6f],
        [8.9f, 14.9f, 21.5f, 28.8f, 36.3f, 44.3f, 52.8f, 61.8f, 71.1f, 80.7f, 90.7f, 100.8f, 111.3f, 121.9f, 132.9f, 142.9f],
        [7.8f, 13.3f, 19.1f, 25.8f, 32.8f, 40.3f, 48.3f, 56.5f, 65.1f, 73.9f, 83.1f, 92.4f, 102.0f, 111.7f, 121.8f, 130.9f],
        [7.6f, 13.0f, 18.8f, 25.3f, 32.2f, 39.7f, 47.5f, 55.7f, 64.2f, 73.0f, 82.0f, 91.3f, 100.7f, 110.4f, 120.3f, 129.2f],
        [6.6f, 11.6f, 16.8f, 22.7f, 29.1f, 35.9f, 43.2f, 50.7f, 58.6f, 66.7f, 75.1f, 83.7f, 92.5f, 101.4f, 110.4f, 118.6f],
        [6.3f, 11.2f, 16.1f, 21.7f, 27.7f, 34.2f, 41.0f, 48.1f, 55.5f, 63.1f, 70.9f, 78.8f, 87.0f, 95.5f, 103.9f, 111.6f],
        [5.7f, 10.3f, 14.8f, 19.9f, 25.4f, 31.2f, 37.4f, 43.9f, 50.5f, 57.4f, 64.4f, 71.6f, 79.0f, 86.5f, 94.2f, 101.2f],
        [5.8f, 9.4f, 13.3f, 17.8f, 22.7f, 27.8f, 33.2f, 38.8f, 44.6f, 50.5f, 56.6f, 62.8f, 69.2f, 75.8f, 82.6f, 88.8f],
        [4.5f, 7.2f, 10.3f, 13.7f, 17.3f, 21.2f, 25.3f, 29.6f, 34.0f, 38.6f, 43.4f, 48.2f, 53.2f, 58.3f, 63.6f, 68.3f],
        [4.1f, 6.5f, 9.2f, 12.2f, 15.4f, 18.9f, 22.5f, 26.2f, 30.1f, 34.1f, 38.3f, 42.6f, 47.0f, 51.5f, 56.1f, 60.4f],
    };

    // Height of the flight's top above the tee in metres, the same way round.
    private static readonly float[][] Apex =
    {
        [0.3f, 0.6f, 0.9f, 1.4f, 1.9f, 2.5f, 3.1f, 3.8f, 4.6f, 5.5f, 6.4f, 7.4f, 8.4f, 9.5f, 10.6f, 11.7f],
        [0.3f, 0.6f, 1.0f, 1.4f, 1.9f, 2.5f, 3.2f, 3.9f, 4.7f, 5.6f, 6.5f, 7.5f, 8.5f, 9.6f, 10.8f, 11.9f],
        [0.3f, 0.6f, 1.0f, 1.4f, 1.9f, 2.6f, 3.2f, 4.0f, 4.8f, 5.7f, 6.6f, 7.6f, 8.7f, 9.8f, 11.0f, 12.1f],
        [0.3f, 0.6f, 1.0f, 1.4f, 1.9f, 2.6f, 3.2f, 4.0f, 4.8f, 5.7f, 6.6f, 7.6f, 8.7f, 9.8f, 11.0f, 12.1f],
        [0.3f, 0.6f, 1.0f, 1.4f, 1.9f, 2.6f, 3.2f, 4.0f, 4.8f, 5.7f, 6.6f, 7.6f, 8.7f, 9.8f, 11.0f, 12.1f],
        [0.4f, 0.7f, 1.2f, 1.7f, 2.3f, 3.1f, 3.9f, 4.8f, 5.7f, 6.8f, 7.9f, 9.1f, 10.4f, 11.7f, 13.1f, 14.4f],
        [0.5f, 0.9f, 1.4f, 2.0f, 2.8f, 3.6f, 4.6f, 5.6f, 6.8f, 8.0f, 9.3f, 10.7f, 12.2f, 13.7f, 15.3f, 16.8f],
        [0.5f, 1.0f, 1.6f, 2.4f, 3.2f, 4.2f, 5.3f, 6.5f, 7.8f, 9.3f, 10.8f, 12.4f, 14.1f, 15.8f, 17.7f, 19.4f],
        [0.5f, 1.0f, 1.6f, 2.4f, 3.2f, 4.2f, 5.3f, 6.5f, 7.8f, 9.3f, 10.8f, 12.4f, 14.1f, 15.8f, 17.7f, 19.4f],
        [0.5f, 1.0f, 1.6f, 2.4f, 3.2f, 4.2f, 5.3f, 6.5f, 7.8f, 9.3f, 10.8f, 12.4f, 14.1f, 15.8f, 17.7f, 19.4f],
        [0.6f, 1.2f, 1.9f, 2.7f, 3.7f, 4.9f, 6.1f, 7.5f, 9.0f, 10.6f, 12.3f, 14.1f, 16.1f, 18.1f, 20.2f, 22.1f],
        [0.6f, 1.2f, 1.9f, 2.7f, 3.7f, 4.9f, 6.1f, 7.5f, 9.0f, 10.6f, 12.3f, 14.1f, 16.1f, 18.1f, 20.2f, 22.1f],
        [0.6f, 1.2f, 1.9f, 2.7f, 3.7f, 4.9f, 6.1f, 7.5f, 9.0f, 10.6f, 12.3f, 14.1f, 16.1f, 18.1f, 20.2f, 22.1f],
    };

    /// <summary>The rest distance of a full swing with the club in hand (1 to 13), metres.</summary>
    public static float FullDistance(int club) => Rest[club - 1][^1];

    /// <summary>The rest distance of a swing with the club in hand (1 to 13) at a head speed in m/s; below the table it falls linearly to 0.</summary>
    public static float Distance(int club, float headSpeed) => Lookup(Rest[club - 1], headSpeed);

    /// <summary>The height of the flight's top at a head speed in m/s, metres.</summary>
    public static float FlightTop(int club, float headSpeed) => Lookup(Apex[club - 1], headSpeed);

    /// <summary>The head speed in m/s that rests the ball at this distance with the club in hand (1 to 13), at most <see cref="FullSpeed"/>.</summary>
    public static float HeadSpeedFor(int club, float metres)
    {
        float[] rest = Rest[club - 1];
        if (metres <= rest[0]) return MathF.Max(0.5f, LowestSpeed * metres / rest[0]);
        for (int i = 1; i < rest.Length; i++)
            if (metres <= rest[i])
                return LowestSpeed + SpeedStep * (i - 1 + (metres - rest[i - 1]) / (rest[i] - rest[i - 1]));
        return FullSpeed;
    }

    private static float Lookup(float[] row, float headSpeed)
    {
        float at = (headSpeed - LowestSpeed) / SpeedStep;
        if (at <= 0f) return row[0] * MathF.Max(0f, headSpeed) / LowestSpeed;
        if (at >= row.Length - 1) return row[^1];
        int i = (int)at;
        return row[i] + (row[i + 1] - row[i]) * (at - i);
    }
}
