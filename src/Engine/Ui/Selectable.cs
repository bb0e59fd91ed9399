using Engine.Core;
using Engine.Mathematics;
using Engine.Platform;

namespace Engine.Ui;

/// <summary>
/// The shared part of buttons and toggles: an interactable switch and the looks of hovering,
/// pressing and being disabled, as colour tints of the <see cref="TargetGraphic"/> (the image on
/// the same object unless the scene sets another).
/// </summary>
public abstract class Selectable : Component, IPointerHandler
{
    Graphic? tinted;
    bool hovered, pressed;

    public bool Interactable = true;

    /// <summary>The graphic that shows the looks; found on the object when the scene sets none.</summary>
    public Graphic? TargetGraphic;

    public Color NormalColor = Color.White;
    public Color HighlightedColor = new(1.08f, 1.08f, 1.08f);
    public Color PressedColor = new(0.78f, 0.78f, 0.8f);
    public Color DisabledColor = new(0.7f, 0.7f, 0.7f, 0.55f);

    /// <summary>True while the pointer is over it.</summary>
    public bool IsHovered => hovered;

    /// <summary>True while the pointer that went down on it is held.</summary>
    public bool IsPressed => pressed;

    /// <summary>Its own switch and every canvas group above it allow interaction.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (Transform? t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
        return true;
    }

    /// <summary>The tint of the current look: disabled, pressed, hovered or normal.</summary>
    public Color CurrentTint =>
        !IsInteractable() ? DisabledColor : pressed ? PressedColor : hovered ? HighlightedColor : NormalColor;

    protected override void OnEnable()
    {
        if (TargetGraphic == null) TargetGraphic = GetComponent<Graphic>();
        tinted = TargetGraphic;
        if (tinted != null) tinted!.TintSource = this;
    }

    protected override void OnDisable()
    {
        hovered = false;
        if (pressed)
        {
            pressed = false;
            PressEnded();
        }
        if (tinted != null && ReferenceEquals(tinted!.TintSource, this)) tinted.TintSource = null;
        tinted = null;
    }

    void IPointerHandler.OnPointerEnter(in PointerEvent e) => hovered = true;

    void IPointerHandler.OnPointerExit(in PointerEvent e) => hovered = false;

    void IPointerHandler.OnPointerDown(in PointerEvent e)
    {
        pressed = IsInteractable();
        if (pressed) PressStarted();
    }

    void IPointerHandler.OnPointerUp(in PointerEvent e)
    {
        if (!pressed) return;
        pressed = false;
        PressEnded();
    }

    void IPointerHandler.OnPointerClick(in PointerEvent e)
    {
        if (IsInteractable()) Press();
        // A player sees a greyed-out button; a script should be told.
        else if (e.Scripted) Log.Warn($"click \"{Name}\": the {GetType().Name.ToLowerInvariant()} is not interactable");
    }

    /// <summary>What a click does: a button calls its wiring, a toggle flips.</summary>
    protected abstract void Press();

    /// <summary>A finger went down on it while interactable.</summary>
    protected virtual void PressStarted() { }

    /// <summary>That finger was lifted, or the widget was hidden while pressed.</summary>
    protected virtual void PressEnded() { }
}
