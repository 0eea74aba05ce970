namespace Golf.Tests;

/// <summary>This test assembly's name, for the attributes that name a type in it.</summary>
internal static class TestAssembly
{
    public const string Name = "Golf.Server.Tests";
}
