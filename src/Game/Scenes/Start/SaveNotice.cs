using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Start;

/// <summary>The small notice near the top that says when progress stops being saved and when it is saved again; kept for the run.</summary>
public static class SaveNotice
{
    private static readonly Vector2 Size = new(820f, 120f);

    public static SaveFailureNotice Build()
    {
        var canvas = UIKit.Canvas("Save Notice Canvas", SortOrders.SaveNotice);
        canvas.SceneObject.AddComponent<KeepAcrossScenes>();
        var pill = UIKit.Panel(canvas.Transform, GameSprites.Pill, ArtColors.Ink.WithAlpha(0.85f),
            anchorMin: new Vector2(0.5f, 1f), anchorMax: new Vector2(0.5f, 1f), sizeDelta: Size, anchoredPosition: new Vector2(0f, -320f),
            name: "Save Notice");
        var notice = pill.SceneObject.AddComponent<SaveFailureNotice>();
        notice.group = pill.SceneObject.AddComponent<CanvasGroup>();
        notice.message = UIKit.Label(pill.Transform, SaveFailureNotice.FailingText, 56f);
        return notice;
    }
}
