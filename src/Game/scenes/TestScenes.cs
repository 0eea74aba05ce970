using System.Reflection;
using System.Runtime.Loader;
using Golf.Platform.Scenes;

namespace Golf.Game.Scenes;

/// <summary>
/// The scenes of the test fixtures, named "test:NAME", for a person to look at what a test sees
/// (<c>--scene test:NAME</c>). They come from the fixtures assembly, which lies beside the game only in a folder
/// where the fixtures were built (the fixtures' own output folder and the game tests'); the game's own scenes
/// never load it, and a build of the game alone has none.
/// </summary>
public static class TestScenes
{
    /// <summary>What the name of every test scene starts with.</summary>
    public const string Prefix = "test:";

    /// <summary>The file of the fixtures assembly, looked for beside the game.</summary>
    public const string AssemblyFile = "Golf.Fixtures.dll";

    /// <summary>True when the name is that of a test scene.</summary>
    public static bool IsTestScene(string name) => name.StartsWith(Prefix, StringComparison.Ordinal);

    /// <summary>
    /// Every public scene builder of the fixtures assembly in folder, made with its default settings and seen
    /// through a <see cref="TestSceneView"/>, by name; null, with the reason, when the folder has no fixtures
    /// assembly, it cannot be loaded, or one of its scenes is not named as a test scene.
    /// </summary>
    public static IReadOnlyList<ISceneBuilder>? Find(string folder, out string? error)
    {
        error = null;
        string path = Path.Combine(folder, AssemblyFile);
        if (!File.Exists(path))
        {
            error = $"the test scenes are not built beside the game: {path} does not exist (run the game from the fixtures' output folder, tests/Fixtures/bin/...)";
            return null;
        }
        Assembly fixtures;
        try
        {
            fixtures = AssemblyLoadContext.Default.LoadFromAssemblyPath(Path.GetFullPath(path));
        }
        catch (Exception failure) when (failure is BadImageFormatException or FileLoadException or IOException)
        {
            error = $"the test scenes in {path} could not be loaded: {failure.Message}";
            return null;
        }
        var scenes = new List<ISceneBuilder>();
        foreach (Type type in fixtures.GetExportedTypes().OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            if (!type.IsClass || type.IsAbstract || !typeof(ISceneBuilder).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null) continue;
            var builder = (ISceneBuilder)Activator.CreateInstance(type)!;
            if (!IsTestScene(builder.Name))
            {
                error = $"the scene '{builder.Name}' of {type.FullName} in {path} is not named {Prefix}NAME";
                return null;
            }
            scenes.Add(new TestSceneView(builder));
        }
        return scenes.OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
    }
}
