using Ravelin.Engine.Core;

namespace Ravelin.Game.services;

/// <summary>
/// The desktop's native share sheet: text and link go to the share dialog; copying them to the
/// clipboard or opening the link in the browser counts as shared (the target is "Clipboard" or
/// "Browser"), closing as not shared, and a browser that cannot be opened leaves it undetermined.
/// </summary>
public sealed class LocalShareSheet : Component
{
    public ShareDialog? dialog { get; set; }

    private string text = "", link = "";
    private Action<ShareSheetResult, string?>? callback;

    public void SetText(string value) => text = value;

    public void SetLink(string value) => link = value;

    public void SetCallback(Action<ShareSheetResult, string?> value) => callback = value;

    public void Open()
    {
        Action<ShareSheetResult, string?>? answer = callback;
        string shared = text.Length > 0 ? text + "\n" + link : link;
        if (dialog == null)
        {
            answer?.Invoke(ShareSheetResult.Undetermined, null);
            return;
        }
        dialog.Show("Share your grid", text, link, choice =>
        {
            switch (choice)
            {
                case ShareChoice.Copy:
                    Runtime.Platform.SetClipboard(shared);
                    answer?.Invoke(ShareSheetResult.Shared, "Clipboard");
                    break;
                case ShareChoice.Open:
                    bool opened = Runtime.Platform.OpenUrl(link);
                    answer?.Invoke(opened ? ShareSheetResult.Shared : ShareSheetResult.Undetermined, opened ? "Browser" : null);
                    break;
                default:
                    answer?.Invoke(ShareSheetResult.NotShared, null);
                    break;
            }
        });
    }
}
