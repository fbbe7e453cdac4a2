// Copied visibility: this object's sprite shows exactly when another sprite does.
using Limbclash.Engine;

namespace Limbclash.Fighters;

public sealed class CopieSprite : Component
{
    public SpriteRenderer? SpriteCopie;

    SpriteRenderer? own;

    protected override void Awake() => own = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (own != null && SpriteCopie != null) own.enabled = SpriteCopie.isActiveAndEnabled;
    }
}
