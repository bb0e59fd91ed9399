namespace Engine.Ui;

/// <summary>What a recorded GUI command draws.</summary>
public enum GuiCommandKind
{
    Label,
    Button,
    Box,
    Texture,
}
