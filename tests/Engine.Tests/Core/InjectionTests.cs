/*
 * Checks when a scene fills fields marked with Inject. An Installer component registers a Director
 * in the container, and Scene.Begin then fills the marked fields of components that already exist,
 * before their creation hooks run. Consumer records both moments: Seen is what the field held
 * during OnCreate, Field is what it holds now.
 */
using Engine.Injection;

namespace Engine.Tests.Core;

public class InjectionTests
{
    private sealed class Director : Component;

    private sealed class Consumer : Behaviour
    {
        [Inject] private Director? _director;
        public Director? Seen { get; private set; }
        public Director? Field => _director;
        protected internal override void OnCreate() => Seen = _director;
    }

    private sealed class Installer : Component, IInstaller
    {
        public Director? Director { get; set; }
        /// <summary>
        /// Director must be set before the scene begins; the null-forgiving operator only quiets
        /// the compiler.
        /// </summary>
        public void InstallBindings(Container container) => container.Register(Director!);
    }

    [Fact]
    public void Begin_FillsMarkedFields_OnDeactivatedComponentsToo_BeforeCreationHooks()
    {
        var scene = new Scene();
        var director = scene.CreateObject("director").AddComponent(new Director());
        scene.CreateObject("installer").AddComponent(new Installer { Director = director });
        var active = scene.CreateObject("active").AddComponent(new Consumer());
        var sleeping = scene.CreateObject("sleeping");
        sleeping.SetActive(false);
        var dormant = sleeping.AddComponent(new Consumer());

        scene.Begin();

        Assert.Same(director, active.Seen);
        Assert.Same(director, dormant.Field);
        // The sleeping component has its field filled, but its creation hook has not run, so Seen
        // is still null. This tells injection apart from creation.
        Assert.Null(dormant.Seen);
    }

    [Fact]
    public void ComponentsCreatedAfterBegin_AreNotFilled()
    {
        var scene = new Scene();
        var director = scene.CreateObject("director").AddComponent(new Director());
        scene.CreateObject("installer").AddComponent(new Installer { Director = director });
        scene.Begin();

        // Injection is a single pass made by Begin, so a component added afterwards has to get its
        // references some other way.
        var late = scene.CreateObject("late").AddComponent(new Consumer());

        Assert.Null(late.Field);
    }
}
