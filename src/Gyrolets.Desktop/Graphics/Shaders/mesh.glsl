uniform vec4 part[13];
#define model mat4(part[0], part[1], part[2], part[3])
#define normalMatrix mat3(part[4].xyz, part[5].xyz, part[6].xyz)
#define baseColor part[7]
#define emission part[8].rgb
#define fogShare part[8].w
#define flash part[9].rgb
#define fresnel part[9].w
#define metal part[10].x
#define gloss part[10].y
#define specular part[10].z
#define rim part[10].w
#define coat part[11].x
#define covers part[11].y
#define uvOffset part[12].xy

#if defined(GLOSSY) || defined(BLENDED)
#define NEEDS_VIEW
interpolated vec3 worldPosition;
interpolated vec3 worldNormal;
#endif
interpolated vec4 color;
interpolated float fog;
#if defined(MAP) || defined(EMISSION_MAP)
#define NEEDS_UV
interpolated vec2 uv;
#endif
#ifdef MATTE
interpolated vec3 diffuse;
#endif

const float LightCore = 0.08;

vec3 skyLight(vec3 n)
{
    return mix(ambientBelow, ambientAbove, n.y * 0.5 + 0.5) + keyLight * max(dot(n, keyDirection), 0.0);
}

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 texCoord;
layout(location = 3) in vec4 vertexColor;

void main()
{
    vec3 world = (model * vec4(position, 1.0)).xyz;
    vec3 n = normalize(normalMatrix * normal + 1e-12);
    gl_Position = project(world);
    color = vertexColor;
    fog = fogShare * smoothstep(fogStart, fogEnd, distance(eye, world));
#ifdef NEEDS_VIEW
    worldPosition = world;
    worldNormal = n;
#endif
#ifdef NEEDS_UV
    uv = texCoord + uvOffset;
#endif
#ifdef MATTE
    diffuse = skyLight(n);
    for (int i = 0; i < 4; i++)
    {
        vec3 l = lightPosition(i) - world;
        float reach = dot(l, l) + 1e-8;
        diffuse += lightColor(i) / (LightCore + reach) * max(dot(n, l) * inversesqrt(reach), 0.0);
    }
#endif
}
#else
uniform sampler2D first;
uniform sampler2D second;

// The floor is seen at a grazing angle, where the natural mip level smears its markings.
const float MipBias = -0.9;

// Decoding here is much faster in software than an sRGB texture format is.
vec3 decode(vec3 c)
{
    return c * (c * (c * 0.305306 + 0.682171) + 0.012523);
}

#ifdef GLOSSY
// What metal mirrors: a dark floor, a ring of three floodlights, a bright roof and the two rim colours.
vec3 surroundings(vec3 r)
{
    vec2 around = r.xz * inversesqrt(dot(r.xz, r.xz) + 1e-8);
    vec2 thrice = around * (3.0 - 4.0 * around * around);
    float floodlights = 0.55 + 0.45 * dot(thrice, vec2(-0.5885, 0.8085));
    return mix(vec3(0.012, 0.02, 0.06), vec3(0.1, 0.15, 0.32), smoothstep(-0.5, 0.3, r.y))
        + vec3(0.8, 0.9, 1.1) * smoothstep(0.2, 0.5, r.y) * (1.0 - smoothstep(0.6, 0.78, r.y)) * floodlights
        + vec3(0.72, 0.76, 0.88) * smoothstep(0.8, 0.97, r.y)
        + rimLeft * (0.45 * smoothstep(0.35, 1.0, -r.x) + 0.22 * smoothstep(0.55, 1.0, -r.y))
        + rimRight * 0.45 * smoothstep(0.6, 1.0, r.x);
}

// cos^gloss, as the bell curve that it all but equals.
float highlight(vec3 n, vec3 l, vec3 v)
{
    return exp(gloss * (dot(n, normalize(l + v)) - 1.0));
}

vec3 shade(vec3 albedo, vec3 n, vec3 v)
{
    vec3 diffuse = skyLight(n);
    vec3 shine = vec3(1.6 * highlight(n, keyDirection, v));
    for (int i = 0; i < 4; i++)
    {
        vec3 l = lightPosition(i) - worldPosition;
        float reach = dot(l, l) + 1e-8;
        l *= inversesqrt(reach);
        vec3 light = lightColor(i) / (LightCore + reach);
        diffuse += light * max(dot(n, l), 0.0);
        shine += light * highlight(n, l, v);
    }

    float edge = clamp(1.0 - dot(n, v), 0.0, 1.0);
    edge *= edge * edge;
    vec3 mirrored = surroundings(reflect(-v, n));
    return albedo * mix(diffuse, mirrored * 1.5 + diffuse * 0.16, metal)
        + mirrored * coat * (0.35 + edge * 2.0)
        + shine * specular * mix(vec3(1.0), albedo, metal * 0.6)
        + edge * rim * mix(rimLeft, rimRight, smoothstep(-0.3, 0.3, n.x));
}
#endif

void main()
{
    vec4 surface = baseColor * color;
    vec3 glow = emission * color.rgb;
#ifdef MAP
    vec4 texel = texture(first, uv, MipBias);
#ifdef BLENDED
    texel.rgb /= max(texel.a, 1e-3);
#endif
    surface *= vec4(decode(texel.rgb), texel.a);
#endif
#ifdef EMISSION_MAP
    glow *= decode(texture(second, uv, MipBias).rgb);
#endif
#ifdef NEEDS_VIEW
    vec3 v = normalize(eye - worldPosition);
    vec3 n = normalize(worldNormal + 1e-12);
    // Smooth normals lean slightly away at a silhouette; only one well past that is the back of a sheet.
    n = dot(n, v) < -0.15 ? -n : n;
#endif

#if defined(GLOSSY)
    vec3 light = shade(surface.rgb, n, v);
#elif defined(MATTE)
    vec3 light = surface.rgb * diffuse;
#else
    vec3 light = surface.rgb;
#endif

#ifdef BLENDED
    float grazing = 1.0 - min(abs(dot(n, v)), 1.0);
    float alpha = max(surface.a, 0.0) * mix(1.0, grazing * grazing, fresnel);
    light = mix(light, fogColor * covers, fog) + glow * (1.0 - fog * 0.8) + flash;
    blend(light * alpha, min(alpha, 1.0) * covers);
#else
    result = vec4(tone(mix(light, fogColor, fog) + glow * (1.0 - fog * 0.8) + flash), 1.0);
#endif
}
#endif
