using System.Numerics;

namespace Engine.Cameras;

/// <summary>
/// Shakes the picture of the camera on its object, on real time, by moving only where it is drawn
/// from (<see cref="Camera.DrawOffset"/>): projections and rays stay put, so a shake never moves an aim.
/// The wobble is a fixed sum of sines, so it needs no random numbers.
/// </summary>
public sealed class CameraShake : Behaviour
{
    private Camera? _camera;
    private float _amplitude;
    private float _seconds;
    private float _age;

    /// <summary>World units the camera is moved by at most right now.</summary>
    public float Amplitude => _seconds <= 0f ? 0f : _amplitude * Fade(_age / _seconds);

    /// <summary>Starts a shake that fades over <paramref name="seconds"/>; a weaker shake does not cut a stronger one short.</summary>
    /// <param name="amplitude">World units at the start.</param>
    public void Shake(float amplitude, float seconds)
    {
        if (amplitude <= 0f || seconds <= 0f || amplitude < Amplitude) return;
        _amplitude = amplitude;
        _seconds = seconds;
        _age = 0f;
    }

    protected internal override void OnCreate() => _camera = GetComponent<Camera>();

    protected internal override void OnUpdate()
    {
        if (_camera == null) return;
        if (_seconds <= 0f)
        {
            _camera.DrawOffset = Vector3.Zero;
            return;
        }
        _age += Time.UnscaledDeltaTime;
        if (_age >= _seconds)
        {
            _seconds = 0f;
            _camera.DrawOffset = Vector3.Zero;
            return;
        }
        var a = Amplitude;
        var t = _age;
        var right = _camera.Node.Right * (a * (MathF.Sin(t * 71f) * 0.7f + MathF.Sin(t * 43f + 1.3f) * 0.3f));
        var up = _camera.Node.Up * (a * (MathF.Sin(t * 59f + 0.6f) * 0.7f + MathF.Sin(t * 37f + 2.1f) * 0.3f));
        _camera.DrawOffset = right + up;
    }

    protected internal override void OnDisabled()
    {
        if (_camera != null) _camera.DrawOffset = Vector3.Zero;
    }

    private static float Fade(float along) => (1f - along) * (1f - along);
}
