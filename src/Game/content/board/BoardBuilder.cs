using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Physics3D;
using Engine.UI;
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.View;

/// <summary>
/// The merge board: its manager, factory, drag holder and view. The board lives in a canvas drawn
/// by a camera of its own that rides on the main camera with the same lens, so the stage never
/// hides it and a carried item, following the pointer on a surface just in front of the canvas,
/// stays under the pointer. The briefcase sits in the lower part of the portrait screen.
/// </summary>
public static class BoardBuilder
{
    public sealed record Board(MergeManager MergeManager, GridView GridView, Breifcase Breifcase, Camera Camera, Canvas Canvas);

    /// <summary>World units from the board camera to its canvas.</summary>
    public const float CanvasDistance = 10f;

    /// <summary>World units by which a carried item floats in front of the canvas.</summary>
    private const float CarryLift = 0.8f;

    /// <summary>Canvas units from the bottom of the screen to the middle of the raised briefcase.</summary>
    private const float BriefcaseHeight = 315f;

    public static Board Build(Scene scene, GameContent content, Camera mainCamera)
    {
        mainCamera.CullingMask &= ~((1 << SceneLayers.Board) | (1 << SceneLayers.CarriedItem));
        var camera = BuildCamera(mainCamera);
        var canvas = BuildCanvas(scene, camera);

        var area = Ui.Rect(canvas.SceneObject, "Board Area", new Vector2(0.5f, 0f), new Vector2(0f, BriefcaseHeight), BriefcaseBuilder.InteriorSize).SceneObject;
        var breifcase = BriefcaseBuilder.Build(area, out var boardParent);
        var grid = new Vector2(3f, 2f);
        var pitch = new Vector2(230f, 190f);
        var viewObject = Ui.Rect(boardParent, "Grid View", new Vector2(0.5f), Vector2.Zero, grid * pitch).SceneObject;
        viewObject.Layer = SceneLayers.Board;
        var view = viewObject.AddComponent(new GridView
        {
            _cellViewTemplate = CellViewTemplates.Create(),
            _breifcase = breifcase,
            Columns = (int)grid.X,
            CellPitch = pitch,
        });

        var root = scene.CreateObject("Board");
        root.AddComponent(new ItemsFactory { Configs = content.ItemConfigs, Template = ItemTemplate() });
        var holder = root.CreateChild("Selected Item Holder").AddComponent(new SelectedItemHolder
        {
            PlaneMask = 1 << SceneLayers.BoardFollowSurface,
            CarriedLayer = SceneLayers.CarriedItem,
        });
        holder.SceneObject.AddComponent(new GrabCursor { Holder = holder });
        var manager = root.AddComponent(new MergeManager
        {
            _tableConfig = content.Table,
            _initialGridState = content.InitialGridState,
            _gridView = view,
        });
        return new Board(manager, view, breifcase, camera, canvas);
    }

    private static Camera BuildCamera(Camera mainCamera)
    {
        var cameraObject = mainCamera.SceneObject.CreateChild("Board Camera");
        var camera = cameraObject.AddComponent(new Camera
        {
            Depth = mainCamera.Depth + 1f,
            Clear = CameraClear.DepthOnly,
            CullingMask = 1 << SceneLayers.Board,
            FocalLength = mainCamera.FocalLength,
            SensorSize = mainCamera.SensorSize,
            NearClip = 0.3f,
            FarClip = CanvasDistance * 3f,
        });
        cameraObject.AddComponent(new LensFollower { Source = mainCamera });

        // The item on the pointer is drawn after everything the board camera draws, the tutorial's caption included.
        var carried = cameraObject.CreateChild("Carried Item Camera");
        carried.AddComponent(new Camera
        {
            Depth = camera.Depth + 0.5f,
            Clear = CameraClear.DepthOnly,
            CullingMask = 1 << SceneLayers.CarriedItem,
            FocalLength = mainCamera.FocalLength,
            SensorSize = mainCamera.SensorSize,
            NearClip = camera.NearClip,
            FarClip = camera.FarClip,
        });
        carried.AddComponent(new LensFollower { Source = mainCamera });

        // A trigger that touches nothing: it only answers the pointer's ray.
        var surface = cameraObject.CreateChild("Follow Surface");
        surface.Layer = SceneLayers.BoardFollowSurface;
        surface.Node.LocalPosition = new Vector3(0f, 0f, CanvasDistance - CarryLift);
        surface.AddComponent(new BoxCollider3D { Size = new Vector3(4f * CanvasDistance, 4f * CanvasDistance, 0.01f), IsTrigger = true });
        var matrix = mainCamera.Scene.GetSystem<Physics3DWorld>().CollisionMatrix;
        for (var layer = 0; layer < 32; layer++) matrix.SetCollision(SceneLayers.BoardFollowSurface, layer, false);
        return camera;
    }

    private static Canvas BuildCanvas(Scene scene, Camera camera)
    {
        var canvasObject = scene.CreateObject("Board Canvas");
        canvasObject.Layer = SceneLayers.Board;
        var canvas = canvasObject.AddComponent(new Canvas
        {
            RenderMode = CanvasRenderMode.Camera,
            WorldCamera = camera,
            PlaneDistance = CanvasDistance,
            // Behind the camera's 3D objects: the items stand on the tiles.
            SortingOrder = -1,
        });
        canvasObject.AddComponent(UiTheme.Scaler());
        canvas.RectTransform.Stretch();
        return canvas;
    }

    private static ObjectTemplate ItemTemplate() => new("Item", root =>
    {
        root.Layer = SceneLayers.Board;
        root.AddComponent(new Item3D { Looks = LookOf });
    });

    private static ObjectTemplate LookOf(ItemConfig config) =>
        (config.Template == null ? null : ItemLooks.Find(config.Template)) ?? PlainItemTemplates.For(config.Data.Type);
}
