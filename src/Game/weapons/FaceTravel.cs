using System.Numerics;
using Engine;

/// <summary>Turns a bullet carried along a path (a rocket) so that its right axis points the way it moved since the last frame.</summary>
public sealed class FaceTravel : Behaviour
{
    private Vector3 _lastPosition;
    private bool _hasLastPosition;

    protected override void OnEnabled() => _hasLastPosition = false;

    protected override void OnLateUpdate()
    {
        var position = Node.Position;
        if (_hasLastPosition)
        {
            var step = new Vector3(position.X - _lastPosition.X, position.Y - _lastPosition.Y, 0f);
            if (step.Normalized() != Vector3.Zero) Node.Rotation = Rotations.FromToRotation(Vector3.UnitX, step);
        }
        _lastPosition = position;
        _hasLastPosition = true;
    }
}
