using Wingshot.Game.Round;

namespace Wingshot.Game.Content;

internal sealed partial class HuntSceneBuilder
{
    public BirdsGenerator? Spawner { get; private set; }

    partial void BuildBirds() => Spawner = new Engine.Core.GameObject("Birds Generator").AddComponent<BirdsGenerator>();
}
