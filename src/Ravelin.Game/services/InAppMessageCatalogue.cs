using System.Text.Json;
using Ravelin.Engine.Platform;
using Ravelin.Engine.Scenes;

namespace Ravelin.Game.services;

/// <summary>The in-app messages shipped with the game, read from the resource "InAppMessages/messages".</summary>
public sealed record InAppMessageCatalogue
{
    public const string RESOURCE_PATH = "InAppMessages/messages";

    public List<InAppMessage> messages { get; set; } = new();

    /// <summary>Reads the catalogue to the end; a missing or damaged one is reported and no message appears.</summary>
    public static InAppMessageCatalogue Load(IResourceStore resources, Log log)
    {
        ITextRead read = resources.OpenText(RESOURCE_PATH);
        while (!read.IsComplete)
        {
            read.Poll();
            Thread.Yield();
        }
        if (read.Text == null)
        {
            log.Info($"no in-app messages: {read.Error}");
            return new InAppMessageCatalogue();
        }
        try
        {
            return JsonSerializer.Deserialize(read.Text, LocalServiceSettingsJsonContext.Default.InAppMessageCatalogue) ?? new InAppMessageCatalogue();
        }
        catch (JsonException e)
        {
            log.Warning($"{RESOURCE_PATH}.json is damaged ({e.Message}); no in-app message will appear");
            return new InAppMessageCatalogue();
        }
    }
}
