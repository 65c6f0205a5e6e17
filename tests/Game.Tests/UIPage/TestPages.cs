using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Pages;

/// <summary>Pages for tests: full-screen page objects under one canvas, each element a fade in and out.</summary>
internal static class TestPages
{
    public static Canvas Canvas() => SceneObject.Create<RectTransform>("Pages").AddComponent<Canvas>();

    /// <summary>A page over the whole canvas with an element per entry of <paramref name="elementSeconds"/> (fade length).</summary>
    public static UIPage Page(string name, Transform canvas, params float[] elementSeconds)
    {
        var obj = SceneObject.Create<RectTransform>(name, canvas);
        ((RectTransform)obj.Transform).StretchToParent();
        var page = obj.AddComponent<UIPage>();
        for (int i = 0; i < elementSeconds.Length; i++)
            page.elementConfig.Add(new UIPage.UIElementConfig { element = Element($"{name}{i}", obj.Transform, elementSeconds[i]) });
        return page;
    }

    public static UIElement Element(string name, Transform parent, float seconds)
    {
        var obj = SceneObject.Create<RectTransform>(name, parent);
        ((RectTransform)obj.Transform).SizeDelta = new Vector2(200f);
        var transition = obj.AddComponent<UIElementTransition>();
        transition.showTransitions = [Fade(0f, 1f, seconds)];
        transition.hideTranstions = [Fade(1f, 0f, seconds)];
        return obj.AddComponent<UIElement>();
    }

    public static UIElementTransition.TransitionConfig Fade(float from, float to, float seconds) =>
        new() { transitionType = UITransitionType.Fade, begin = from, end = to, duration = seconds, easing = TweenEaseType.linear };

    /// <summary>True when the page is drawn and takes input.</summary>
    public static bool HasInput(UIPage page) =>
        page.CacheCanvas.Enabled && page.CachedCanvasGroup is { Interactable: true, BlocksRaycasts: true };
}
