namespace Engine;

/// <summary>Draws the scene; the desktop host sets one, headless runs leave it empty.</summary>
public interface ISceneRenderer
{
    void Render(Scene scene);
}
