// Pose reset: a part deactivated during a fight comes back in the pose it had when it was last enabled.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Fighters;

public sealed class DistanceCorrection : Component
{
    public Vector2 InitPosition;
    public Quaternion InitRotation = Quaternion.Identity;

    protected override void Awake() => Record();

    protected override void OnEnable() => Record();

    protected override void OnDisable()
    {
        transform.position = new Vector3(InitPosition.X, InitPosition.Y, 0);
        transform.rotation = InitRotation;
    }

    void Record()
    {
        var p = transform.position;
        InitPosition = new Vector2(p.X, p.Y);
        InitRotation = transform.rotation;
    }
}
