using Engine;
using Engine.UI;

namespace Game.Tests.ui;

public class MarkerRowTests
{
    private static (Scene Scene, UIMarkersBlock Row, List<UIMarkerChangeColor> Markers) RowOfFive()
    {
        var scene = new Scene();
        var row = scene.CreateObject("Row");
        var markers = new List<UIMarkerChangeColor>();
        for (var i = 0; i < 5; i++)
        {
            var marker = row.CreateChild($"Marker {i}");
            marker.AddComponent(new RoundedBox());
            markers.Add(marker.AddComponent(new UIMarkerChangeColor { OnColor = Color.White, OffColor = Color.Black }));
        }
        var block = row.AddComponent(new UIMarkersBlock());
        scene.Begin();
        return (scene, block, markers);
    }

    private static string Looks(List<UIMarkerChangeColor> markers) => string.Concat(markers.Select(m =>
        !m.SceneObject.ActiveSelf ? '-' : m._roundedBox!.Color == Color.White ? 'o' : 'x'));

    [Fact]
    public void Init3OnRowOf5_ShowsThreeResetAtEndOfFrame_AndSwitchesInOrder()
    {
        var (scene, row, markers) = RowOfFive();
        foreach (var m in markers) m.Switch();

        row.Init(3);
        Assert.Equal("xxxxx", Looks(markers));
        scene.Step(1f / 60f);
        Assert.Equal("ooo--", Looks(markers));

        row.SwitchNext();
        row.SwitchNext();
        row.SwitchNext();
        Assert.Equal("xxx--", Looks(markers));
        row.SwitchNext();
        Assert.Equal(4, row._switchedCount);
        for (var i = 0; i < 3; i++) row.SwitchNext();
        Assert.Equal(5, row._switchedCount);
    }

    [Fact]
    public void SwitchNext_InTheFrameOfInit_IsUndoneByTheReset()
    {
        var (scene, row, markers) = RowOfFive();

        row.Init(2);
        row.SwitchNext();
        scene.Step(1f / 60f);

        Assert.Equal("oo---", Looks(markers));
        Assert.Equal(1, row._switchedCount);
    }

    [Fact]
    public void RowSetUpWhileHidden_ShowsItsNewMarkersWhenNextSeen_KeepingAShotSpentMeanwhile()
    {
        var (scene, row, markers) = RowOfFive();
        row.Init(5);
        scene.Step(1f / 60f);
        foreach (var m in markers) m.Switch();
        row.SceneObject.SetActive(false);

        row.Init(2);
        scene.Step(1f / 60f);
        row.SwitchNext();
        row.SceneObject.SetActive(true);
        scene.Step(1f / 60f);

        Assert.Equal("xo---", Looks(markers));
    }

    [Fact]
    public void RowHiddenInTheFrameOfItsSetUp_StillShowsItsNewMarkersWhenNextSeen()
    {
        var (scene, row, markers) = RowOfFive();
        row.Init(5);
        scene.Step(1f / 60f);
        foreach (var m in markers) m.Switch();

        row.Init(3);
        row.SceneObject.SetActive(false);
        scene.Step(1f / 60f);
        row.SceneObject.SetActive(true);

        Assert.Equal("ooo--", Looks(markers));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    public void SwitchChildMarker_FollowsItsInversion(bool inverted, bool shownAfterReset, bool shownAfterSwitch)
    {
        var scene = new Scene();
        var child = scene.CreateObject("Child");
        var marker = scene.CreateObject("Marker").AddComponent(new UIMarkerSwitchChild { ChildObjectToSwitchOff = child, IsInverted = inverted });

        marker.Reset();
        Assert.Equal(shownAfterReset, child.ActiveSelf);
        marker.Switch();
        Assert.Equal(shownAfterSwitch, child.ActiveSelf);
    }
}
