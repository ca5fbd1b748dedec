/*
 * Checks how renderers hand out materials, how a particle burst lives and ends, and that nodes and
 * primitives place things where they should. Shared materials are the assigned objects themselves,
 * while reading Materials swaps in copies owned by the renderer, so that a change of colour stays
 * with one object. The tests compare references, not only values, to tell the two apart.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RendererTests
{
    [Fact]
    public void Materials_FirstRead_GivesOwnCopiesNamedAsInstancesOnce()
    {
        var scene = new Scene();
        var skin = new Material("Skin", Color.White);
        var renderer = scene.CreateObject("Body").AddComponent<SkinnedMeshRenderer>();
        // The second slot is left empty on purpose: an instance list has to keep the gap, so that
        // slot numbers still match.
        renderer.SetSharedMaterials(skin, null);

        var first = renderer.Materials;
        first[0]!.Color = Color.Black;
        var second = renderer.Materials;

        Assert.Equal("Skin (Instance)", first[0]!.Name);
        Assert.Null(first[1]);
        Assert.Same(first[0], second[0]);
        // The copies replace the shared entries, so what is drawn shows the changed colour while
        // the source material stays white.
        Assert.Same(first[0], renderer.SharedMaterials[0]);
        Assert.Equal(Color.White, skin.Color);
    }

    [Fact]
    public void Materials_AssignedList_IsDrawnAsItIs()
    {
        var scene = new Scene();
        var dead = new Material("Skin", Color.Black);
        var renderer = scene.CreateObject("Body").AddComponent<SkinnedMeshRenderer>();
        renderer.SetSharedMaterials(new Material("Skin", Color.White));
        // This read creates the instance copies first, so the assignment below has something to
        // replace.
        _ = renderer.Materials;

        renderer.Materials = [dead];

        Assert.Same(dead, renderer.SharedMaterials[0]);
        Assert.Same(dead, renderer.SharedMaterial);
    }

    [Fact]
    public void ParticleBurst_OnActivation_SpraysFallsAndEndsItsObject()
    {
        var scene = new Scene();
        var effect = scene.CreateObject("Poof");
        // The object is switched off before the component is added, so the burst cannot start
        // before its settings are in place.
        effect.SetActive(false);
        var burst = effect.AddComponent<ParticleBurst>();
        burst.Count = 10;
        // Without a starting speed, a particle can only get below y = 0 by falling.
        burst.MinSpeed = burst.MaxSpeed = 0f;
        burst.MinLifetime = burst.MaxLifetime = 0.5f;
        scene.Begin();
        Assert.Equal(0, burst.Particles.Length);

        effect.SetActive(true);
        // 15 frames are 0.25 s, half of the fixed lifetime; 30 more make 0.75 s, past its end.
        for (var frame = 0; frame < 15; frame++) scene.Step(1f / 60f);

        Assert.Equal(10, burst.Particles.Length);
        Assert.True(burst.Particles[0].Position.Y < 0f);
        Assert.True(burst.Particles[0].Color.A < 1f);

        for (var frame = 0; frame < 30; frame++) scene.Step(1f / 60f);

        Assert.False(effect.Exists());
    }

    [Fact]
    public void LocalToWorldMatrix_MapsLocalPointsLikeTheNode()
    {
        var scene = new Scene();
        var parent = scene.CreateObject("Parent");
        parent.Node.LocalScale = new Vector3(2f, 2f, 2f);
        parent.Node.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        var child = parent.CreateChild("Child");
        child.Node.LocalPosition = new Vector3(1f, 0f, 0f);
        var local = new Vector3(0.5f, 1f, -1f);

        // The point becomes (1.5, 1, -1) with the child's offset and (3, 2, -2) with the parent's
        // scale, and is then turned. Vector3.Transform treats it as a row vector, so the matrix
        // must keep its translation in the fourth row.
        var byMatrix = Vector3.Transform(local, child.Node.LocalToWorldMatrix());

        var byNode = child.Node.TransformPoint(local);
        Assert.Equal(byNode.X, byMatrix.X, 4);
        Assert.Equal(byNode.Y, byMatrix.Y, 4);
        Assert.Equal(byNode.Z, byMatrix.Z, 4);
    }

    [Fact]
    public void Primitive_Cube_IsADrawnRootObjectAtThePoint()
    {
        var scene = new Scene();

        var cube = Primitives.Create(scene, MeshKind.Cube, new Vector3(1f, 2f, 0f));

        Assert.Equal("Cube", cube.Name);
        Assert.Null(cube.Node.Parent);
        Assert.Equal(new Vector3(1f, 2f, 0f), cube.Node.Position);
        // The primitive uses the shared cube mesh itself and not a copy.
        Assert.Same(Mesh.Cube, cube.GetComponent<MeshRenderer>()!.Mesh);
    }
}
