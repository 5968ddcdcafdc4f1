using System.Reflection;
using Varrowind.Content;
using Varrowind.Content.Effects;
using Varrowind.Content.Levels;
using Varrowind.Engine;
using Varrowind.Engine.Animation.Skeletons;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Audio;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Scenes;
using Varrowind.Gameplay.Core;
using Varrowind.Gameplay.Core.Animation;

namespace Varrowind.Tools.Check;

/// <summary>
/// Every template that the levels' pieces are built from has what its components ask for (<see cref="AsksAttribute"/>):
/// each clip in the rig it draws with, each sound in the sound library, each effect among the pooled effects. The
/// pieces that a level builds in place, such as springs and lifts, are asked the same of their sounds and effects.
/// </summary>
internal sealed class TemplateAsksCheck : IContentCheck
{
    public void Check(string contentFolder, List<ContentProblem> problems)
    {
        var runtime = Game.CreateRuntime(seed: 1);
        using var scope = runtime.Enter();
        var before = new HashSet<string>(runtime.Assets.Addresses, StringComparer.Ordinal);
        try
        {
            runtime.Graphics.Art = ArtLibrary.Load(contentFolder);
            Game.AddLevelPieceTemplates(runtime, contentFolder);
        }
        catch (Exception e) when (e is ContentException or IOException)
        {
            // Art or rigs that cannot be read are the art and rig checks' to report.
            return;
        }
        var templates = runtime.Assets.Addresses.Where(a => !before.Contains(a)).Order(StringComparer.Ordinal).ToList();
        var sounds = SoundLibrary
            .Find(Path.Combine(contentFolder, "audio"))
            .Where(s => !s.IsMusic)
            .Select(s => s.Name)
            .ToHashSet(StringComparer.Ordinal);
        EffectTemplates.AddTo(runtime.Assets);
        var asked = new HashSet<Type>();
        foreach (var address in templates)
            if (runtime.Assets.LoadNow<Template>(address) is { } template)
                CheckTemplate(address, template.Build(), sounds, runtime.Assets, problems, asked);
        CheckLevelPieces(contentFolder, runtime, sounds, problems, asked);
    }

    /// <summary>
    /// The sounds and effects that the components of each built level ask for, each kind of component once: those
    /// of the templates were asked already, and a piece is built in many places.
    /// </summary>
    private static void CheckLevelPieces(
        string contentFolder,
        Runtime runtime,
        HashSet<string> sounds,
        List<ContentProblem> problems,
        HashSet<Type> asked
    )
    {
        foreach (var name in LevelTemplates.Names(contentFolder))
        {
            SceneObject root;
            try
            {
                var level = LevelReader.Load(contentFolder, name);
                root = runtime.Instantiate(new Template(name, () => LevelBuilder.Build(level)));
            }
            catch (ContentException)
            {
                // A level that cannot be read or built is the level check's to report.
                continue;
            }
            var components = new List<Component>();
            root.GetComponentsInChildren(components, includeInactive: true);
            foreach (var component in components.Where(c => asked.Add(c.GetType())))
            {
                var type = component.GetType();
                foreach (var asks in type.GetCustomAttributes<AsksAttribute>(inherit: true))
                {
                    var asker = $"{LevelReader.FileOf(name)}: {type.Name} asks for";
                    foreach (var sound in asks.Sounds.Where(s => !sounds.Contains(s)))
                        problems.Add(
                            new($"content/audio/{sound}.yaml", 0, $"{asker} the sound \"{sound}\", which is missing")
                        );
                    foreach (var effect in asks.Effects.Where(e => !runtime.Assets.Contains(e)))
                        problems.Add(
                            new(
                                LevelReader.FileOf(name),
                                0,
                                $"{asker} the effect \"{effect}\", which no template files"
                            )
                        );
                }
            }
            SceneObject.Destroy(root);
        }
    }

    private static void CheckTemplate(
        string address,
        SceneObject built,
        HashSet<string> sounds,
        AssetCatalog assets,
        List<ContentProblem> problems,
        HashSet<Type> asked
    )
    {
        var components = new List<Component>();
        built.GetComponentsInChildren(components, includeInactive: true);
        asked.UnionWith(components.Select(c => c.GetType()));
        var clips = Clips(components, out var drawnWith);
        foreach (var component in components)
        {
            var type = component.GetType();
            foreach (var asks in type.GetCustomAttributes<AsksAttribute>(inherit: true))
            {
                var asker = $"{address}: {type.Name} asks for";
                foreach (var clip in asks.Animations.Where(c => !clips.Contains(c)))
                    problems.Add(
                        drawnWith.Length > 0
                            ? new(drawnWith, 0, $"{asker} the clip \"{clip}\", which the rig lacks")
                            : new(address, 0, $"{asker} the clip \"{clip}\", and it has no rig or clips")
                    );
                foreach (var sound in asks.Sounds.Where(s => !sounds.Contains(s)))
                    problems.Add(
                        new($"content/audio/{sound}.yaml", 0, $"{asker} the sound \"{sound}\", which is missing")
                    );
                foreach (var effect in asks.Effects.Where(e => !assets.Contains(e)))
                    problems.Add(new(address, 0, $"{asker} the effect \"{effect}\", which no template files"));
            }
        }
    }

    /// <summary>The clips the template can play: its skeleton's rig, or its sprite clips; and the file they are in.</summary>
    private static HashSet<string> Clips(List<Component> components, out string drawnWith)
    {
        var clips = new HashSet<string>(StringComparer.Ordinal);
        drawnWith = "";
        foreach (var component in components)
            switch (component)
            {
                case Skeleton skeleton:
                    clips.UnionWith(skeleton.Rig.ClipsByName.Keys);
                    drawnWith = $"content/rigs/{skeleton.Rig.Name}.txt";
                    break;
                case AnimationHolder holder:
                    clips.UnionWith(holder.Animations.Select(a => a.Key));
                    break;
            }
        return clips;
    }
}
