namespace Golf.Game.Multiplayer;

/// <summary>A room the scene offers to join by its place in a list: its name, the scene (by its place among the game's scenes) loaded first, and how many players it takes.</summary>
public sealed record DefaultRoom(string Name, int sceneIndex, int maxPlayer);
