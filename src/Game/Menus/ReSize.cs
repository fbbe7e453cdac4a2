// An interface image that shows one picture while another object is active in the hierarchy, another otherwise.
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class ReSize : Component
{
    public GameObject? reference;
    public Sprite? sp1;
    public Sprite? sp2;

    UIImage? image;

    protected override void Awake() => image = GetComponent<UIImage>();

    protected override void Update()
    {
        if (image is null) return;
        image.sprite = reference is { activeInHierarchy: true } ? sp1 : sp2;
    }
}
