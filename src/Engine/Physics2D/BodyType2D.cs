namespace Engine.Physics2D;

/// <summary>How a 2D body moves. Static and kinematic bodies follow their node; dynamic bodies move under forces.</summary>
public enum BodyType2D
{
    /// <summary>Moves under gravity, forces and contacts; writes its pose back to its node.</summary>
    Dynamic = 0,

    /// <summary>Follows its node by velocity, pushing dynamic bodies out of its way; ignores forces.</summary>
    Kinematic = 10,

    /// <summary>Sits at its node's pose; moving the node carries it along.</summary>
    Static = 20,
}
