// A return button's action: the scene "Prepare" at once.
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Menus;

public sealed class LoadSceneReturn : Component
{
    public void Load()
    {
        if (SceneManager.HasScene(ObjectNames.PrepareScene)) SceneManager.LoadScene(ObjectNames.PrepareScene);
        else Debug.Error($"{this}: no scene named '{ObjectNames.PrepareScene}'");
    }
}
