/*
 * Checks the effects manager in a one-enemy stage: playing a template gives an active copy under
 * the manager, the copy switches off when it ends, and an ended copy is used again.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Tests.Enemies;
using Game.Tests.Flow;

namespace Game.Tests.Effects;

[Collection(SaveLoadCollection.Name)]
public class FXManagerTests
{
    [Fact]
    public void EffectPlayedTwiceAtOneSpot_MakesTwoUnturnedChildCopies_ThatEachEndOnTheirOwn_AndArePlayedAgainLater()
    {
        using var stage = EnemyStage.One();
        var fx = stage.Game.Director.FXManager!;
        // Moving the manager away from the origin shows whether a copy is placed in world space;
        // with the manager at zero, local and world positions would agree.
        fx.Node.Position = new Vector3(1f, 2f, 3f);
        var at = new Vector3(2f, 3f, 0.5f);

        var first = fx.PlayFX(fx._bloodSplashTemplate, at)!;
        var second = fx.PlayFX(fx._bloodSplashTemplate, at)!;

        Assert.NotSame(first, second);
        foreach (var copy in new[] { first, second })
        {
            Assert.Same(fx.Node, copy.Node.Parent);
            Assert.Equal(at, copy.Node.Position);
            Assert.Equal(Quaternion.Identity, copy.Node.Rotation);
            Assert.NotEmpty(copy.GetComponentsInSubtree<ParticleBurst>());
        }
        stage.Game.Seconds(0.2f);
        Assert.True(first.ActiveInHierarchy && second.ActiveInHierarchy);
        // After 3.2 seconds in all, both copies must be inactive but still exist, since the reuse
        // below depends on it.
        stage.Game.Seconds(3f);
        Assert.False(first.ActiveInHierarchy || second.ActiveInHierarchy);

        // An ended effect is played again rather than built anew.
        var third = fx.PlayFX(fx._bloodSplashTemplate, Vector3.Zero)!;
        // Either ended copy may come back; the test does not fix which.
        Assert.True(third == first || third == second);
        Assert.True(third.ActiveInHierarchy);
        Assert.Same(fx.Node, third.Node.Parent);
        Assert.Equal(Vector3.Zero, third.Node.Position);
        Assert.All(third.GetComponentsInSubtree<ParticleBurst>(), burst => Assert.True(burst.IsPlaying));
    }

    [Fact]
    public void EachPlayCall_PlaysItsOwnTemplate_TheMergeOnTheBoardsLayer()
    {
        using var stage = EnemyStage.One();
        var fx = stage.Game.Director.FXManager!;

        // The calls follow the order of the names asserted below, because children are read by
        // index and the merge is taken as child 4. Comparing the whole list also shows that the
        // five calls add just five children.
        fx.PlayBombExplosion(Vector3.Zero);
        fx.PlayTNTExplosion(Vector3.Zero);
        fx.PlayPoofFX(Vector3.Zero);
        fx.PlayBloodSplash(Vector3.Zero);
        fx.PlayMerge(Vector3.Zero);

        var names = Enumerable.Range(0, fx.Node.ChildCount).Select(i => fx.Node.GetChild(i).SceneObject.Name);
        Assert.Equal(["Bomb Explosion(Clone)", "Crate Explosion(Clone)", "Poof(Clone)", "Blood Splash(Clone)", "Merge(Clone)"], names);
        var merge = fx.Node.GetChild(4).SceneObject;
        Assert.All(merge.GetComponentsInSubtree<ParticleBurst>(), burst => Assert.Equal(SceneLayers.Board, burst.SceneObject.Layer));
    }
}
