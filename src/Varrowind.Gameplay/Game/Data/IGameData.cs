using System.Numerics;

namespace Varrowind.Gameplay.Game.Data;

/// <summary>The typed keys of one save slot, as every reader and writer of progress sees them.</summary>
public interface IGameData
{
    (bool found, bool value) GetBool(string key, bool defaultVal, bool useCache);

    void SetBool(string key, bool value);

    (bool found, int value) GetInt(string key, int defaultVal, bool useCache);

    void SetInt(string key, int value);

    (bool found, float value) GetFloat(string key, float defaultVal);

    void SetFloat(string key, float value);

    (bool found, string? value) GetString(string key, string? defaultVal);

    void SetString(string key, string? value);

    (bool found, Vector2 value) GetVector2(string key, Vector2 defaultVal);

    void SetVector2(string key, Vector2 value);
}
