namespace PetHouse.Game.MiniGames.Tiles;

/// <summary>Why a game of tiles ended, so the game-over screen can tell the child.</summary>
public enum TilesEnding
{
    WrongTile,
    TimeUp,
}
