// The drawing of a far layer between its steps: the layer itself moves with the camera once a fixed step, but the
// camera glides on every drawn frame, and a window draws more frames than it runs steps; this child carries the
// drawing on by the camera's motion since the layer last measured it, so the far layer slides as smoothly as the
// view. It only shows: headless it stays where its layer is.
using System.Numerics;
using Limbclash.Content;
using Limbclash.Engine;
using Limbclash.Fighters;

namespace Limbclash.Feel;

public sealed class ParallaxBetweenSteps : Component
{
    /// The far layer this drawing belongs to: the parent that moves once a step.
    public Parralax? layer;

    Transform? view;

    protected override void LateUpdate()
    {
        if (layer is null) return;
        if (!Runtime.drawn)
        {
            if (transform.localPosition != Vector3.Zero) transform.localPosition = Vector3.Zero;
            return;
        }
        view ??= Find(ObjectNames.MainCamera)?.transform;
        if (view is null) return;
        var now = view.position;
        // The layer's next step will move it by this much for the camera's motion so far; draw it there now.
        var ahead = (layer.ActualCamPos - new Vector2(now.X, now.Y)) * layer.Speed * Time.fixedDeltaTime;
        if (!float.IsFinite(ahead.X) || !float.IsFinite(ahead.Y)) return;
        transform.position = layer.transform.position + new Vector3(ahead, 0);
    }
}
