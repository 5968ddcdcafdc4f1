using System.Text;
using Varrowind.Content;
using Varrowind.Content.Levels;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Graphics.Art;
using Varrowind.Engine.Scenes;

namespace Varrowind.Tools.Check;

/// <summary>
/// Every level reads as the game reads it, builds, and keeps the level contract and the story's rules; a mistake
/// in a file is reported at its line and column.
/// </summary>
internal sealed class LevelCheck : IContentCheck
{
    public void Check(string contentFolder, List<ContentProblem> problems)
    {
        // The pieces are built as the game builds them, from its art and its templates. Art or rigs that cannot be
        // read are the art check's to report; the levels are still read and built without them.
        var runtime = Game.CreateRuntime(seed: 1);
        using var scope = runtime.Enter();
        try
        {
            runtime.Graphics.Art = ArtLibrary.Load(contentFolder);
            Game.AddLevelPieceTemplates(runtime, contentFolder);
        }
        catch (Exception e) when (e is ContentException or IOException) { }
        foreach (var name in LevelTemplates.Names(contentFolder))
        {
            var file = LevelReader.FileOf(name);
            // A file that is not text at all is the text check's to report.
            if (!IsUtf8(Path.Combine(contentFolder, LevelReader.Folder, name + LevelReader.Extension)))
                continue;
            LevelMap level;
            try
            {
                level = LevelReader.Load(contentFolder, name);
            }
            catch (ContentException e)
            {
                problems.Add(new ContentProblem(e.File, e.Line, e.Problem));
                continue;
            }
            foreach (var problem in LevelContract.StoryProblems(level))
                problems.Add(new ContentProblem(file, 1, problem));
            SceneObject root;
            try
            {
                root = runtime.Instantiate(new Template(name, () => LevelBuilder.Build(level)));
            }
            catch (ContentException e)
            {
                problems.Add(new ContentProblem(e.File, e.Line, e.Problem));
                continue;
            }
            foreach (var problem in LevelContract.Problems(root))
                problems.Add(new ContentProblem(file, 1, problem));
            SceneObject.Destroy(root);
        }
    }

    private static bool IsUtf8(string path)
    {
        var strict = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
        try
        {
            strict.GetCharCount(File.ReadAllBytes(path));
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }
}
