using System.Numerics;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>
/// The lit surface shader: one directional light with ambient, main texture with tiling, emission and distance fog.
/// The instanced variant takes each copy's model matrix as a vertex attribute, so a batch of balls is one draw call;
/// the untextured variant, for surfaces of one colour, skips the texture fetch, the dearest step of a software
/// renderer's pixel.
/// </summary>
/// <remarks>
/// The scene is drawn through <see cref="Use"/>, <see cref="SetMaterial"/> and the draws, which leave the program,
/// texture and vertex array bound from one call to the next (raylib's mesh draws bind and unbind all of them and
/// upload every matrix on each call, and with software GL each change makes the next call validate its state anew).
/// The matrices are made with raylib's own math, so the picture is the one raylib's draws give.
/// </remarks>
sealed class LitShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #endif
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 eye;
        out vec3 fragLight;
        out vec2 fragTexCoord;
        out vec3 fragFromEye;
        void main()
        {
        #ifdef INSTANCED
            // raylib hands the instanced draw the view-projection as mvp; the model comes per copy.
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            gl_Position = mvp * world;
            // The cofactor matrix is the inverse transpose up to a scale that normalising removes, at a fraction of the cost.
            mat3 m = mat3(instanceTransform);
            mat3 normalMatrix = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
        #else
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            mat3 normalMatrix = mat3(matNormal);
        #endif
            // Lit per vertex: the meshes are flat-shaded, so across a face this is what lighting each pixel gives.
            float diffuse = max(dot(normalize(normalMatrix * vertexNormal), -lightDirection), 0.0);
            fragLight = ambient + lightColor * diffuse;
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            // Linear across a triangle, so interpolated it is exact: each pixel's distance is taken from it.
            fragFromEye = world.xyz - eye;
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 fragLight;
        in vec2 fragTexCoord;
        in vec3 fragFromEye;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 fogColor;
        // Where fog starts, and one over the distance it takes to thicken fully (0 for no fog).
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
        #else
            vec4 albedo = colDiffuse;
        #endif
            vec3 lit = albedo.rgb * fragLight + emission;
            // Distance per fragment: interpolated per-vertex distances go wrong across large triangles (the ocean).
            float fog = clamp((length(fragFromEye) - fogRange.x) * fogRange.y, 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog), albedo.a);
        }
        """;

    /// <summary>The float type of GL's vertex attribute pointers.</summary>
    const int GlFloat = 0x1406;

    readonly int uvTransform, eye, lightDirection, lightColor, ambient, emission, fogColor, fogRange;
    readonly int mvp, model, normal, diffuse;
    readonly uint instanceColumns;
    Vector4 setColor, setUv;
    Vector3 setEmission;
    bool surfaceSet;

    public LitShader(bool instanced, bool textured)
    {
        Instanced = instanced;
        Textured = textured;
        Shader = Raylib.LoadShaderFromMemory(WithDefine(Vertex, instanced ? "INSTANCED" : null), WithDefine(Fragment, textured ? "TEXTURED" : null));
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The lit shader did not compile (GLSL 330 needed)");
        unsafe
        {
            Shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(Shader, "mvp");
            if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        }
        uvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        eye = Raylib.GetShaderLocation(Shader, "eye");
        lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        unsafe
        {
            mvp = Shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
            model = Shader.Locs[(int)ShaderLocationIndex.MatrixModel];
            normal = Shader.Locs[(int)ShaderLocationIndex.MatrixNormal];
            diffuse = Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        }
        instanceColumns = instanced ? (uint)model : 0;
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    static string WithDefine(string source, string? name) =>
        name is null ? source : source.Replace("#version 330\n", $"#version 330\n#define {name}\n");

    public bool Instanced { get; }
    public bool Textured { get; }
    public Shader Shader { get; }

    /// <summary>The raylib material that carries this shader, for raylib's own draws; its albedo map is set per draw.</summary>
    public Material Material;

    public void SetFrame(Vector3 eyePosition, Vector3 lightDir, Vector3 lightRgb, Vector3 ambientRgb, Vector3 fogRgb, Vector2 fog)
    {
        Raylib.SetShaderValue(Shader, eye, eyePosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightDirection, lightDir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, lightRgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, ambientRgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, fogRgb, ShaderUniformDataType.Vec3);
        // The pixels multiply by what each would otherwise divide by; no fog leaves nothing to multiply.
        var range = fog.Y > fog.X ? new Vector2(fog.X, 1 / (fog.Y - fog.X)) : Vector2.Zero;
        Raylib.SetShaderValue(Shader, fogRange, range, ShaderUniformDataType.Vec2);
        // raylib's draws may have set the surface since (the render bench's bare side does).
        surfaceSet = false;
    }

    /// <summary>Binds the program for the draws that follow.</summary>
    public void Use() => Rlgl.EnableShader(Shader.Id);

    /// <summary>Sets the surface of the draws that follow (the program bound), skipping what the last call set already.</summary>
    public unsafe void SetMaterial(Color color, Vector4 uv, Vector3 emissionRgb)
    {
        var rgba = new Vector4(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
        if (surfaceSet && rgba == setColor && uv == setUv && emissionRgb == setEmission) return;
        Rlgl.SetUniform(diffuse, &rgba, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniform(uvTransform, &uv, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniform(emission, &emissionRgb, (int)ShaderUniformDataType.Vec3, 1);
        (setColor, setUv, setEmission, surfaceSet) = (rgba, uv, emissionRgb, true);
    }

    /// <summary>
    /// Draws one copy of the mesh whose vertex array is bound, at <paramref name="transform"/> (raylib's column-vector
    /// layout), under <paramref name="view"/> and <paramref name="projection"/> as rlgl holds them.
    /// </summary>
    public unsafe void Draw(int indexCount, Matrix4x4 transform, Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.SetUniformMatrix(model, transform);
        Rlgl.SetUniformMatrix(normal, Raymath.MatrixTranspose(Raymath.MatrixInvert(transform)));
        Rlgl.SetUniformMatrix(mvp, Raymath.MatrixMultiply(Raymath.MatrixMultiply(transform, view), projection));
        Rlgl.DrawVertexArrayElements(0, indexCount, null);
    }

    /// <summary>
    /// Draws <paramref name="count"/> copies of the mesh whose vertex array is bound, their model matrices in the bound
    /// array buffer (an <see cref="InstanceBuffer"/>), under <paramref name="viewProjection"/>.
    /// </summary>
    public unsafe void DrawCopies(int indexCount, int count, Matrix4x4 viewProjection)
    {
        for (uint i = 0; i < 4; i++)
        {
            Rlgl.EnableVertexAttribute(instanceColumns + i);
            Rlgl.SetVertexAttribute(instanceColumns + i, 4, GlFloat, false, sizeof(Matrix4x4), (int)i * sizeof(Vector4));
            Rlgl.SetVertexAttributeDivisor(instanceColumns + i, 1);
        }
        Rlgl.SetUniformMatrix(mvp, viewProjection);
        Rlgl.DrawVertexArrayElementsInstanced(0, indexCount, null, count);
    }

    /// <summary>Points the raylib material at one of the scene's materials for the next draw.</summary>
    public unsafe void SetSurface(Color color, Texture2D texture, Vector4 uv, Vector3 emissionRgb)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Raylib.SetShaderValue(Shader, uvTransform, uv, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, emission, emissionRgb, ShaderUniformDataType.Vec3);
    }

    public unsafe void Dispose()
    {
        // The material's maps belong to raylib's default material allocation; the shader is ours.
        Raylib.UnloadShader(Shader);
        Raylib.MemFree(Material.Maps);
    }
}
