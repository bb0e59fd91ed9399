using System.Text;

namespace Engine.Input;

/// <summary>The default control table as the README shows it (a test keeps the two in step).</summary>
public static class ControlsTable
{
    /// <summary>A Markdown table: one row an action, in table order, with its default keys and pad controls.</summary>
    public static string Markdown()
    {
        var text = new StringBuilder();
        text.Append("| When | Action | Keyboard | Gamepad |\n");
        text.Append("|---|---|---|---|\n");
        foreach (var action in ControlActions.All)
            text.Append($"| {GroupLabel(action.Group)} | {action.Label} | {BindingLabels.KeysOf(action.Defaults)} | {BindingLabels.PadsOf(action.Defaults)} |\n");
        return text.ToString();
    }

    /// <summary>"Driving", "Flying", "Always", "Menus".</summary>
    public static string GroupLabel(ActionGroup group) => group switch
    {
        ActionGroup.Drive => "Driving",
        ActionGroup.Fly => "Flying",
        ActionGroup.Always => "Always",
        _ => "Menus",
    };
}
