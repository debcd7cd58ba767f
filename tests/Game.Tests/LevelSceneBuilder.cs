using Engine.Core;
using Engine.Scenes;
using Game.Level;

namespace Game.Tests;

/// <summary>The part of the level scene these tests need: the object carrying the next-level step.</summary>
internal static class LevelSceneBuilder
{
    public static void Build(Scene scene) => new SceneObject("level manager").AddComponent<nextLevelData>();
}
