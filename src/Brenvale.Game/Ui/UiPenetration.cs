using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Lets a tap on an overlay (a guide's highlight) reach every control beneath it as well.</summary>
public class UiPenetration : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public void OnPointerDown(PointerEventData e) =>
        PassEvent<IPointerDownHandler>(e, h => h.OnPointerDown(e));

    public void OnPointerUp(PointerEventData e) =>
        PassEvent<IPointerUpHandler>(e, h => h.OnPointerUp(e));

    public void OnPointerClick(PointerEventData e) =>
        PassEvent<IPointerClickHandler>(e, h => h.OnPointerClick(e));

    /// <summary>Hands the event to each object hit under the pointer, top first, other than the one the event went to; never to their parents.</summary>
    void PassEvent<T>(PointerEventData e, Action<T> call)
        where T : class
    {
        var chosen = e.PointerCurrentRaycast ?? SceneObject;
        foreach (var hit in EventSystem.RaycastAll(e.Position))
        {
            var target = hit.SceneObject;
            if (target == chosen || target == SceneObject)
                continue;
            EventSystem.Send(target, call);
        }
    }
}
