using System.Numerics;

namespace Engine.Scripting;

/// <summary>A screen point of a script: engine pixels (origin lower-left), or percentages of the screen's size.</summary>
public readonly record struct ScriptPoint(float X, bool XIsPercent, float Y, bool YIsPercent)
{
    public Vector2 Resolve(int screenWidth, int screenHeight) => new(
        XIsPercent ? X / 100f * screenWidth : X,
        YIsPercent ? Y / 100f * screenHeight : Y);

    public override string ToString() => $"{X}{(XIsPercent ? "%" : "")} {Y}{(YIsPercent ? "%" : "")}";
}
