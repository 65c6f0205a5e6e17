using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Ui;

namespace ToyHeap.Game.Scenes.Start;

/// <summary>The small notice under the top bars that says when progress stops being saved and when it is saved again; kept for the run.</summary>
public static class SaveNotice
{
    public static SaveFailureNotice Build()
    {
        var canvas = UIKit.Canvas("Save Notice Canvas", SortOrders.SaveNotice);
        canvas.SceneObject.AddComponent<KeepAcrossScenes>();
        var pill = UIKit.Panel(canvas.Transform, GameSprites.Pill, ArtColors.Ink.WithAlpha(0.85f),
            anchorMin: new Vector2(0.5f, 1f), anchorMax: new Vector2(0.5f, 1f), name: "Save Notice");
        var notice = pill.SceneObject.AddComponent<SaveFailureNotice>();
        notice.group = pill.SceneObject.AddComponent<CanvasGroup>();
        notice.message = UIKit.Label(pill.Transform, SaveFailureNotice.FailingText, SaveNoticePlacement.TextUnits);
        var placement = canvas.SceneObject.AddComponent<SaveNoticePlacement>();
        (placement.canvas, placement.pill, placement.message) = (canvas, pill.RectTransform, notice.message);
        return notice;
    }
}
