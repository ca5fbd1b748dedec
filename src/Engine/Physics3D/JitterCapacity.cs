using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Engine.Physics3D;

/// <summary>
/// Room made ahead in the library's own collections, so that contacts beginning, piles merging and
/// piles splitting never grow them mid-play. The library starts every body's contact and connection
/// sets empty and grows its islands' body sets as piles merge; a stage restart brings new bodies, so
/// each shot would grow them again. Only capacity changes here: the order in which the library walks
/// these collections depends on what was added and removed, not on their room, so play is unchanged.
/// </summary>
internal static class JitterCapacity
{
    /// <summary>Contacts (shape pairs) touching one body at once: a bone in a pile meets the ground, a box and a few bones.</summary>
    public const int ContactsPerBody = 24;

    /// <summary>Joints and contacts of one body; the library lists a neighbour once per joint or contact.</summary>
    public const int ConnectionsPerBody = 32;

    public const int ConstraintsPerBody = 8;

    /// <summary>Contact pairs per shard of the library's pair table (it splits the table by hash over about one shard per core).</summary>
    public const int PairsPerShard = 96;

    private const string IslandHelper = "Jitter2.Collision.IslandHelper, Jitter2";

    /// <summary>A new body's contact, connection and joint sets, and its own island's body set.</summary>
    public static void ReserveBody(RigidBody body, int islandRoom)
    {
        Contacts(body).EnsureCapacity(ContactsPerBody);
        var connections = Connections(body);
        if (connections.Capacity < ConnectionsPerBody) connections.Capacity = ConnectionsPerBody;
        Constraints(body).EnsureCapacity(ConstraintsPerBody);
        Bodies(body.Island).EnsureCapacity(islandRoom);
    }

    /// <summary>
    /// Every island the world holds, in use or resting in its pool, with room for
    /// <paramref name="islandRoom"/> bodies, and the library's search lists for splitting piles that large.
    /// </summary>
    public static void ReserveIslands(World world, int islandRoom)
    {
        var islands = world.Islands;
        for (var i = 0; i < islands.Count; i++) Bodies(islands[i]).EnsureCapacity(islandRoom);
        foreach (var island in IslandPool(world)) Bodies(island).EnsureCapacity(islandRoom);
        LeftSearchQueue(null).EnsureCapacity(islandRoom);
        RightSearchQueue(null).EnsureCapacity(islandRoom);
        var left = VisitedBodiesLeft(null);
        if (left.Capacity < islandRoom) left.Capacity = islandRoom;
        var right = VisitedBodiesRight(null);
        if (right.Capacity < islandRoom) right.Capacity = islandRoom;
    }

    /// <summary>
    /// The library's narrow phase makes a per-thread buffer for deep overlaps the first time one is met
    /// (35 KB, often mid-pile): a throwaway query makes it on the thread that builds, and so steps, the world.
    /// </summary>
    public static void WarmThread()
    {
        var ball = new Ball();
        NarrowPhase.Collision(ball, ball, JQuaternion.Identity, new JVector(0.5f, 0f, 0f), out _, out _, out _, out _);
    }

    /// <summary>
    /// The world's pair table and the lists its step fills with contacts, sweeps and islands, with room
    /// for the heaviest piles of the shipped stages, and its pool of contact records stocked to match.
    /// </summary>
    public static void ReserveWorld(World world)
    {
        foreach (var shard in PairShards(world)) shard.EnsureCapacity(PairsPerShard);
        foreach (var (name, room) in StepLists) Reserve(world, name, room);
        var pool = (Stack<Arbiter>)ArbiterPoolField.GetValue(world)!;
        while (pool.Count < StockedContacts) pool.Push((Arbiter)Activator.CreateInstance(typeof(Arbiter), nonPublic: true)!);
    }

    /// <summary>Contact records made with the world: a pile of five ragdolls, crates and bullets touches in about this many places.</summary>
    public const int StockedContacts = 256;

    // The library's own step lists, by field name, and the room each gets.
    private static readonly (string Name, int Room)[] StepLists =
    [
        ("ccdBodies", 64), ("ccdBodySet", 64), ("ccdShapes", 64), ("ccdQueries", 128), ("ccdContacts", 128), ("ccdPairs", 128),
        ("arbiterPool", StockedContacts), ("handleToIsland", 256), ("islandRanges", 128), ("sortedContacts", 512),
        ("sortedSmallConstraints", 256), ("sortedConstraints", 256), ("deferredArbiters", 256), ("brokenArbiters", 256),
        ("dispatchArbiters", 256), ("retiredArbiters", 256), ("inactivateIslands", 64),
    ];

    private static readonly FieldInfo ArbiterPoolField = typeof(World).GetField("arbiterPool", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static void Reserve(World world, string field, int room)
    {
        var list = typeof(World).GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(world)
            ?? throw new MissingFieldException(nameof(World), field);
        var ensure = list.GetType().GetMethod("EnsureCapacity", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(int)])
            ?? throw new MissingMethodException(list.GetType().Name, "EnsureCapacity");
        ensure.Invoke(list, [room]);
    }

    /// <summary>A unit ball for the warming query; no library shape, which would take a shape id.</summary>
    private readonly struct Ball : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result) => result = JVector.Normalize(direction);

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> Contacts(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> Connections(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConstraints")]
    private static extern ref HashSet<Constraint> Constraints(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref HashSet<RigidBody> Bodies(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    private static extern ref Stack<Island> IslandPool(World world);

    // The pair table's type is the library's own; read once per world, when it is made.
    private static readonly FieldInfo PairTableField = typeof(World).GetField("arbiters", BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static readonly FieldInfo PairShardsField = PairTableField.FieldType.GetField("dictionaries", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static Dictionary<ArbiterKey, Arbiter>[] PairShards(World world) =>
        (Dictionary<ArbiterKey, Arbiter>[])PairShardsField.GetValue(PairTableField.GetValue(world))!;

    // The library keeps its pile-splitting search lists per thread and makes them on first use.
    [UnsafeAccessor(UnsafeAccessorKind.StaticMethod, Name = "get_LeftSearchQueue")]
    private static extern Queue<RigidBody> LeftSearchQueue([UnsafeAccessorType(IslandHelper)] object? helper);

    [UnsafeAccessor(UnsafeAccessorKind.StaticMethod, Name = "get_RightSearchQueue")]
    private static extern Queue<RigidBody> RightSearchQueue([UnsafeAccessorType(IslandHelper)] object? helper);

    [UnsafeAccessor(UnsafeAccessorKind.StaticMethod, Name = "get_VisitedBodiesLeft")]
    private static extern List<RigidBody> VisitedBodiesLeft([UnsafeAccessorType(IslandHelper)] object? helper);

    [UnsafeAccessor(UnsafeAccessorKind.StaticMethod, Name = "get_VisitedBodiesRight")]
    private static extern List<RigidBody> VisitedBodiesRight([UnsafeAccessorType(IslandHelper)] object? helper);
}
