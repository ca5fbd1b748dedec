/*
 * Checks iPhoneXSetup by itself, in a small scene made by Build, without starting the game. From
 * the screen's height over its width the component works out a canvas match and a sensor width,
 * and gives the width to the virtual camera and to a second camera. It runs when the scene is
 * stepped, or at once when a test calls Setup, which is how the tests with changed inputs use it.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;

namespace Game.Tests.UI;

public class ScreenFitTests
{
    /// <summary>
    /// Holds the virtual camera even when Build did not hand it to the component, so a test can
    /// check that it was left alone.
    /// </summary>
    private sealed record Fit(Scene Scene, iPhoneXSetup Setup, CanvasScaler Scaler, VirtualCamera Vcam, Camera Second);

    // The canvas scaler sits on the component's own object and is found there.
    private static Fit Build(int width, int height, bool withVcam = true)
    {
        var scene = new Scene();
        scene.Screen.Width = width;
        scene.Screen.Height = height;
        var canvas = scene.CreateObject("Canvas");
        // The starting match of 0.5 equals none of the values expected below, so a scaler that was
        // never set fails.
        var scaler = canvas.AddComponent(new CanvasScaler { MatchWidthOrHeight = 0.5f });
        var vcam = scene.CreateObject("Virtual Camera").AddComponent(new VirtualCamera());
        var second = scene.CreateObject("Second Camera").AddComponent(new Camera { SensorSize = new Vector2(36f, 24f) });
        var setup = canvas.AddComponent(new iPhoneXSetup { vcam = withVcam ? vcam : null, projectileCamera = second });
        return new Fit(scene, setup, scaler, vcam, second);
    }

    /// <summary>
    /// The aspect is height over width, kept between 1.3 and 1.8, and the match falls from 0.9 to 0
    /// across that range. For 1080 by 1920 the aspect is 1.78, and 0.9 * (1.8 - 1.778) / 0.5 gives
    /// 0.04.
    /// </summary>
    [Theory]
    [InlineData(1125, 2436, 1.8f, 0f, 0.75f)]
    [InlineData(1080, 1920, 1.78f, 0.04f, 0.77f)]
    [InlineData(1000, 1600, 1.6f, 0.36f, 0.97f)]
    [InlineData(1001, 1600, 1.6f, 0.36f, 1.78f)]
    [InlineData(1440, 2160, 1.5f, 0.54f, 2.02f)]
    [InlineData(1536, 2048, 1.33f, 0.84f, 2.42f)]
    [InlineData(1000, 1000, 1.3f, 0.9f, 2.5f)]
    // Landscape is treated as the squarest screen.
    [InlineData(1920, 1080, 1.3f, 0.9f, 2.5f)]
    public void Setup_WithDefaults_GivesTheMatchAndSensorWidthOfTheScreensShape(int width, int height, float aspect, float match, float sensorWidth)
    {
        var fit = Build(width, height);

        fit.Scene.Step(1f / 60f);

        Assert.Equal(aspect, fit.Setup.aspect, 2);
        Assert.Equal(match, fit.Scaler.MatchWidthOrHeight, 2);
        Assert.Equal(new Vector2(sensorWidth, 1f), Round(fit.Vcam.Lens.SensorSize));
        Assert.Equal(new Vector2(sensorWidth, 1f), Round(fit.Second.SensorSize));
    }

    [Fact]
    public void Setup_JustUnderTheSquareRange_JumpsToTheWiderSensor()
    {
        // 1600 / 1000 is 1.6 exactly and still in the narrow range; one pixel more of width gives
        // 1.598 and the wide one. The sensor goes from 0.97 to 1.78, a jump of about 0.8.
        var atThreshold = Build(1000, 1600);
        var justUnder = Build(1001, 1600);
        atThreshold.Setup.Setup();
        justUnder.Setup.Setup();

        Assert.True(atThreshold.Setup.aspect >= 1.6f);
        Assert.True(justUnder.Setup.aspect < 1.6f);
        Assert.True(justUnder.Vcam.Lens.SensorSize.X - atThreshold.Vcam.Lens.SensorSize.X > 0.7f);
    }

    [Fact]
    public void Setup_WithoutVirtualCamera_FitsOnlyTheCanvas()
    {
        var fit = Build(1000, 1000, withVcam: false);
        var lens = fit.Vcam.Lens.SensorSize;

        fit.Setup.Setup();

        Assert.Equal(0.9f, fit.Scaler.MatchWidthOrHeight, 4);
        Assert.Equal(lens, fit.Vcam.Lens.SensorSize);
        // The second camera is set on the component here, but keeps its starting size as well when
        // there is no virtual camera.
        Assert.Equal(new Vector2(36f, 24f), fit.Second.SensorSize);
    }

    [Fact]
    public void Setup_WithEqualLimits_TreatsEveryScreenAsTheSquarest()
    {
        var fit = Build(1080, 1920);
        // With both limits at 1.5 the range has no width, so the aspect's place in it cannot be
        // found by dividing. The results must be those of the squarest screen, 0.9 and 2.5, though
        // this screen is tall.
        fit.Setup.minAspect = fit.Setup.maxAspect = 1.5f;

        fit.Setup.Setup();

        Assert.Equal(1.5f, fit.Setup.aspect);
        Assert.Equal(0.9f, fit.Scaler.MatchWidthOrHeight, 4);
        Assert.Equal(2.5f, fit.Vcam.Lens.SensorSize.X, 4);
    }

    /// <summary>
    /// Rounds both parts to two decimals, so that whole vectors can be compared with the rounded
    /// figures in the table.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
