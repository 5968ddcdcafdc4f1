using System.Numerics;
using Varrowind.Engine.Assets;
using Varrowind.Engine.Scenes;

namespace Varrowind.Gameplay.Core.Pooling;

public sealed partial class ObjectPoolManager
{
    /// <summary>A request for a new copy of an address, reused through the manager's free list.</summary>
    public sealed class ObjectGetRequest
    {
        public string PrefabName = "";

        /// <summary>None while the template is loading, or when its load failed.</summary>
        public Template? Prefab;

        public Action<SceneObject?>? Callback;

        public Vector3? Pos;

        /// <summary>Puts this record back on the manager's free list.</summary>
        public Action<ObjectGetRequest>? ReturnSelfToPoolCallback;

        /// <summary>Appends this record to the manager's queue of requests ready to be created.</summary>
        public Action<ObjectGetRequest>? EnqueueObjectRequest;

        /// <summary>The template is known: given, cached, or its load has finished.</summary>
        public bool IsReady;
    }
}
