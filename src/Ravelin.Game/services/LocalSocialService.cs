using System.Collections;
using Ravelin.Engine.Core;

namespace Ravelin.Game.services;

/// <summary>
/// The desktop's social service: start-up, app activations, log-in and log-out, and link shares
/// through the share dialog (copy or open counts as shared, close as cancelled). Its dialogs are
/// the game's own, so it never reports the game hidden behind it.
/// </summary>
public sealed class LocalSocialService : Component
{
    public SocialServiceSettings settings { get; set; } = new();
    public ShareDialog? dialog { get; set; }

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn { get; private set; }
    public int appActivations { get; private set; }

    private int initialisationAttempts;

    /// <param name="onHideGame">Told whether the game is shown; the desktop's own dialogs never hide it, so it is not called.</param>
    public void Init(Action completion, Action<bool> onHideGame) => StartSequence(NextFrame(() =>
    {
        IsInitialized = !LocalServiceSettings.NextAttemptFails(settings.initialisationFailures, ref initialisationAttempts);
        completion();
    }));

    public void ActivateApp()
    {
        appActivations++;
        Runtime.Log.Info("social service: app activated");
    }

    public void LogIn(IReadOnlyList<string> permissions, Action completion)
    {
        IsLoggedIn = IsInitialized;
        completion();
    }

    public void LogOut() => IsLoggedIn = false;

    /// <summary>Shares an address; the title, description and picture are not shown on the desktop.</summary>
    public void ShareLink(Uri link, string title, string description, Uri? picture, Action<LinkShareResult> completion)
    {
        if (!IsInitialized)
        {
            completion(new LinkShareResult(false, "The social service is not started"));
            return;
        }
        if (settings.shareError.Length > 0)
        {
            completion(new LinkShareResult(false, settings.shareError));
            return;
        }
        if (dialog == null)
        {
            completion(new LinkShareResult(false, "There is nowhere to share to"));
            return;
        }
        string address = link.AbsoluteUri;
        dialog.Show("Share the link", "", address, choice =>
        {
            switch (choice)
            {
                case ShareChoice.Copy:
                    Runtime.Platform.SetClipboard(address);
                    completion(new LinkShareResult(false, null));
                    break;
                case ShareChoice.Open:
                    completion(Runtime.Platform.OpenUrl(address) ? new LinkShareResult(false, null) : new LinkShareResult(false, "The browser could not be opened"));
                    break;
                default:
                    completion(new LinkShareResult(true, null));
                    break;
            }
        });
    }

    private static IEnumerator NextFrame(Action answer)
    {
        yield return null;
        answer();
    }
}
