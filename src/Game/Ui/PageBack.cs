using ToyHeap.Engine;

namespace ToyHeap.Game.Ui;

/// <summary>The button the back key presses while its page is on top: the close cross, or the page's own way out.</summary>
public class PageBack : Component
{
    public Button? button;

    /// <summary>Presses the button when a tap on it would: shown, interactable, on a page that takes input.</summary>
    public void Press()
    {
        if (button != null && button.IsInteractableInHierarchy) button.onClick.Invoke();
    }

    /// <summary>Makes <paramref name="button"/> what the back key presses on <paramref name="page"/>.</summary>
    public static void Set(Component page, Button button) =>
        (page.GetComponent<PageBack>() ?? page.SceneObject.AddComponent<PageBack>()).button = button;
}
