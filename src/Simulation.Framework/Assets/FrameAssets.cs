namespace FloppyFray.Simulation.Framework;

/// <summary>How rules reach the assets of their match.</summary>
public static class FrameAssets
{
    extension(Frame f)
    {
        public AssetDatabase Assets => f.Context.Get<AssetDatabase>();

        public Map? Map => f.Assets.Find<Map>(new AssetId(f.MapId));

        public T? FindAsset<T>(AssetRef<T> reference) where T : Asset => f.Assets.Find(reference);

        /// <summary>Creates an entity from a prototype; logs and gives none if there is no such prototype.</summary>
        public EntityHandle Create(AssetRef<EntityPrototype> reference)
        {
            if (f.FindAsset(reference) is not { } prototype)
            {
                SimulationLog.Error($"Entity prototype not found: {reference}");
                return EntityHandle.None;
            }

            var entity = f.Create();
            using (f.DeferAddedHooks())
                prototype.AddTo(f, entity, [entity]);
            return entity;
        }
    }
}
