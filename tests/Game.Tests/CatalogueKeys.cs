using System.Globalization;
using System.Reflection;
using Golf.Game.Shot;
using Golf.Platform.Storage;

namespace Golf.Game.Tests;

/// <summary>
/// Every key of <see cref="StoredKeys"/> by its stored name, the keys its factories make included, for tests
/// whose cases name keys as data. A name the catalogue does not hold fails the test that uses it.
/// </summary>
internal static class CatalogueKeys
{
    /// <summary>Every key the catalogue declares, in declaration order, then every key its factories make.</summary>
    public static IReadOnlyList<PreferenceKey> All { get; } = Declared().Concat(Made()).ToArray();

    // The first key of each name; two keys of one name fail a test of the catalogue of their own.
    private static readonly Dictionary<string, PreferenceKey> ByName = All.DistinctBy(key => key.Name, StringComparer.Ordinal).ToDictionary(key => key.Name, StringComparer.Ordinal);

    /// <summary>The key stored under name.</summary>
    public static PreferenceKey Named(string name) =>
        ByName.TryGetValue(name, out PreferenceKey? key) ? key : throw new ArgumentException($"\"{name}\" is not a key of the catalogue.", nameof(name));

    /// <summary>The int key stored under name.</summary>
    public static IntKey Int(string name) => Named(name) as IntKey ?? throw new ArgumentException($"\"{name}\" is not an int key.", nameof(name));

    /// <summary>Writes keys given as "Key=value;Key=value", each value parsed as its key's type.</summary>
    public static void Write(PreferenceStore store, string keys)
    {
        foreach (string pair in keys.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = pair.Split('=');
            switch (Named(parts[0]))
            {
                case IntKey key: key.Set(store, int.Parse(parts[1], CultureInfo.InvariantCulture)); break;
                case FloatKey key: key.Set(store, float.Parse(parts[1], CultureInfo.InvariantCulture)); break;
                case StringKey key: key.Set(store, parts[1]); break;
            }
        }
    }

    private static IEnumerable<PreferenceKey> Declared()
    {
        foreach (FieldInfo field in typeof(StoredKeys).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            switch (field.GetValue(null))
            {
                case PreferenceKey key:
                    yield return key;
                    break;
                case Vector3Key vector:
                    yield return vector.X;
                    yield return vector.Y;
                    yield return vector.Z;
                    break;
            }
        }
    }

    private static IEnumerable<PreferenceKey> Made()
    {
        foreach (Club club in Clubs.InHandOrder) yield return StoredKeys.ClubLength(club);
        foreach (Club club in Clubs.InHandOrder) yield return StoredKeys.RealFeel(club);
        for (int reward = 1; reward <= 10; reward++) yield return StoredKeys.ClubReward(reward);
        for (int seat = 1; seat <= 4; seat++) yield return StoredKeys.PlayerName(seat);
        for (int slot = 1; slot <= 10; slot++) yield return StoredKeys.GLOBALCourse1Round(slot);
        for (int hole = 1; hole <= HoleTable.HoleCount; hole++) yield return StoredKeys.BestHoleScore(hole);
        for (int player = 1; player <= 2; player++)
        {
            for (int hole = 1; hole <= HoleTable.HoleCount; hole++) yield return StoredKeys.HoleScore(hole, player);
            yield return StoredKeys.RoundTotal(player);
            yield return StoredKeys.FrontNineTotal(player);
            yield return StoredKeys.RunningTotal(player);
        }
    }
}
