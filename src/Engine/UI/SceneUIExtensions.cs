using System.Numerics;

namespace Engine.UI;

public static class SceneUIExtensions
{
    /// <summary>Every hit target under a screen point, topmost first; see <see cref="UISystem.RaycastAll"/>.</summary>
    public static void RaycastUI(this Scene scene, Vector2 screenPoint, List<Graphic> results) =>
        scene.GetSystem<UISystem>().RaycastAll(screenPoint, results);
}
