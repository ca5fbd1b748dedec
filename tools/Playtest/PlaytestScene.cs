using Engine;
using Engine.Services;

namespace Playtest;

/// <summary>A scene the tool can open: the resources its services read, and its builder.</summary>
internal sealed record PlaytestScene(Func<IResources> LoadResources, Func<SceneServices, Scene> Build, string? AssetsFolder);
